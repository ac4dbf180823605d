// Compiles story.ink to story.json. With --check it writes nothing, and fails when story.json is out of date.
// Run it through npm, which puts the compiler on the path.
import { execSync } from "node:child_process";
import { existsSync, mkdtempSync, readFileSync, rmSync, writeFileSync } from "node:fs";
import { tmpdir } from "node:os";
import { join } from "node:path";
import { fileURLToPath } from "node:url";

const storyFolder = fileURLToPath(new URL("../../src/app/Pelda.Content/assets/story/", import.meta.url));
const storyJson = join(storyFolder, "story.json");

function compile() {
  const scratch = mkdtempSync(join(tmpdir(), "story-"));
  try {
    const output = join(scratch, "story.json");
    execSync(`inkjs-compiler -o "${output}" story.ink`, { cwd: storyFolder, stdio: "inherit" });
    // trim() also drops the compiler's byte order mark.
    return `${readFileSync(output, "utf8").trim()}\n`;
  } finally {
    rmSync(scratch, { recursive: true });
  }
}

const compiled = compile();
if (!process.argv.includes("--check")) {
  writeFileSync(storyJson, compiled);
} else if (!existsSync(storyJson) || readFileSync(storyJson, "utf8") !== compiled) {
  console.error("story.json is out of date: run `npm run compile` in tools/story.");
  process.exitCode = 1;
}
