using Pelda.Desktop;
using Pelda.Gallery;
using Pelda.Platform;

// The game's own window and loop, showing the gallery in place of a start scene. It takes the game's options.
return new Launcher(new TerminalConsole(), (stage, _) => GalleryPage.Open(stage)).Run(args);
