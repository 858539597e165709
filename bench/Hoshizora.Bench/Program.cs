using Hoshizora.Bench;

// "window" runs the whole-process figures (rendered frame and start-up against an empty
// MonoGame window); anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "window") return WindowFigures.Run(args[1..]);
// "autosave" runs the home screen's logic frames on the real disk and shows the autosave frames.
if (args.Length > 0 && args[0] == "autosave") return AutosaveSpikeFigures.Run(args[1..]);
return InProcessBenchmarks.Run(args);
