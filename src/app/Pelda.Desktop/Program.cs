/*
 * Runs the launcher after two memory-related calls, and returns its exit code.
 */
using Pelda.Desktop;
using Pelda.Platform;

NativeHeap.Settle();
StartGarbage.CollectAfter(StartGarbage.StartTime);
return new Launcher(new TerminalConsole(), StartScenes.Open).Run(args);
