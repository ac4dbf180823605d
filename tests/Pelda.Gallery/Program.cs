using Pelda.Desktop;
using Pelda.Gallery;
using Pelda.Platform;

// The game's own window and loop, showing the gallery in place of a start scene. It takes the game's options, and has a data
// folder of its own, so that it leaves the player's data alone and can run beside the game.
var ownFolder = Path.Combine(Path.GetTempPath(), "Pelda.Gallery");
string[] options = args.Contains("--data-dir") ? args : [.. args, "--data-dir", ownFolder];
return new Launcher(new TerminalConsole(), (stage, _) => GalleryPage.Open(stage)).Run(options);
