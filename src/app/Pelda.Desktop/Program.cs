using Pelda.Desktop;
using Pelda.Platform;

NativeHeap.Settle();
return new Launcher(new TerminalConsole(), StartScenes.Open).Run(args);
