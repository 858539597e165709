/*
 * Checks how arguments are parsed and described. Most cases call LaunchOptions.Parse or
 * CommandLineHelp in process, and only --version starts the program. What decides the parsing
 * cases is how near a typed name is to a known one: a near miss is refused with a suggestion, a
 * far option is refused with a pointer to help, and a far name in the --name=value form is passed
 * on.
 */
using Hoshizora.Desktop.Hosting;

namespace Hoshizora.Desktop.Tests.Hosting;

public sealed class CommandLineTests
{
    [SkippableTheory]
    [InlineData("--heedless", "--headless")]
    [InlineData("--scrpt", "--script")]
    [InlineData("--data_dir", "--data-dir")]
    [InlineData("--SaveKye=abc", "--SaveKey")]
    [InlineData("--fnot", "--Font")]
    public void An_unknown_option_names_the_closest_known_one(string typed, string near)
    {
        var e = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(new[] { typed, "x" }));
        Assert.Contains($"did you mean {near}?", e.Message);
    }

    [SkippableFact]
    public void An_option_far_from_every_known_one_points_to_help()
    {
        var e = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(new[] { "--completely-different" }));
        Assert.Contains("--help lists them", e.Message);
    }

    [SkippableFact]
    public void A_setting_far_from_every_known_name_is_passed_on_and_noted()
    {
        // SettingArgs keeps both arguments whole and in order, while UnknownSettings gets the bare
        // name without dashes or value.
        var o = LaunchOptions.Parse(new[] { "--Logging:LogLevel=Debug", "--Font=x.ttf" });
        Assert.Equal(new[] { "--Logging:LogLevel=Debug", "--Font=x.ttf" }, o.SettingArgs);
        Assert.Equal(new[] { "Logging:LogLevel" }, o.UnknownSettings);
    }

    [SkippableFact]
    public void Help_gives_every_option_and_setting_one_line_each()
    {
        var lines = CommandLineHelp.Usage().Split('\n');
        // The space after the name keeps it from matching a longer name with the same beginning;
        // Assert.Single fails on a missing line as well as on a repeated one.
        foreach (var (name, _, _) in CommandLineHelp.t_options) Assert.Single(lines, l => l.TrimStart().StartsWith(name + " ", StringComparison.Ordinal));
        foreach (var (name, _) in CommandLineHelp.t_settings) Assert.Single(lines, l => l.TrimStart().StartsWith(name + " ", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void Version_prints_the_version_and_commit_and_exits_0()
    {
        var run = ProgramRun.Start(new[] { "--version" });
        Assert.Equal(0, run.ExitCode);
        Assert.Matches(@"^ほしぞらてまり \d+\.\d+\.\d+ \(commit ([0-9a-f]{7,40}|unknown \(built without git\))\)", run.Output);
    }
}
