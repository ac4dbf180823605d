using Pelda.Desktop;
using Pelda.Platform;

return new Launcher(new TerminalConsole(), StartScenes.Open).Run(args);
