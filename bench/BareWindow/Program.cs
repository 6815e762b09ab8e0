using Desktop;

// Opens the same window as the game, draws N empty frames and prints when the first one was presented.
var clock = new ProcessClock();
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 10;
var first = BareWindowFloor.FirstFrameMs(clock, frames);
Console.WriteLine(FormattableString.Invariant($"bare window: first frame after {first:F0} ms"));
