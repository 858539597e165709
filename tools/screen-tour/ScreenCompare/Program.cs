using Hoshizora.Tools.ScreenCompare;

// Compares two folders of screenshots with the same names, pixel by pixel:
//   ScreenCompare BEFORE_DIR AFTER_DIR [DIFF_DIR]
// Prints one line per screen; a differing screen gets a picture in DIFF_DIR with its changed pixels
// in red over a faded copy of the "before" picture. Exit code 0 when every screen is identical, 1 otherwise.
if (args.Length is < 2 or > 3)
{
    Console.Error.WriteLine("usage: ScreenCompare BEFORE_DIR AFTER_DIR [DIFF_DIR]");
    return 2;
}
var report = ScreenSetComparison.Run(args[0], args[1], args.Length == 3 ? args[2] : null);
foreach (var line in report.Lines) Console.WriteLine(line);
Console.WriteLine($"{report.Identical} identical, {report.Different} different, {report.Missing} missing on one side");
return report.AllIdentical ? 0 : 1;
