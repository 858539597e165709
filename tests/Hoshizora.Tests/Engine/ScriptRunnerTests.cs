using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Engine;

public sealed class ScriptRunnerTests
{
    static (Runtime, Func<int>) Screen()
    {
        var rt = EngineFixture.NewRuntime();
        int clicks = 0;
        var root = rt.CreateObject("Menu").Place(Anchor.Stretch);
        root.Add("Start", Anchor.Center, 0, 0, 400, 150).AddButton(null, "はじめから").Clicked += () => clicks++;
        var off = root.Add("Continue", Anchor.Center, 0, 300, 400, 150).AddButton(null, "つづきから");
        off.Interactable = false;
        root.Add("Caption", Anchor.Top, 0, 100, 800, 100).AddLabel("<color=red>ようこそ</color>");
        rt.Frames(1);
        return (rt, () => clicks);
    }

    static ScriptRunner Play(Runtime rt, params string[] lines)
    {
        var script = new ScriptRunner(lines, _ => null);
        for (int i = 0; i < 2000 && !script.IsFinished; i++)
        {
            script.BeforeFrame(rt);
            if (!script.IsFinished) rt.Tick(1f / 60f);
        }
        return script;
    }

    [Fact]
    public void Clicks_by_path_and_by_label_reach_the_buttons()
    {
        var (rt, clicks) = Screen();
        using var _ = rt;
        var s = Play(rt, "click Menu/Start", "click-text はじめ", "wait 0.5", "wait-until ようこそ 1", "quit");
        Assert.Null(s.Failure);
        Assert.True(s.QuitRequested);
        Assert.Equal(2, clicks());
    }

    [Theory]
    [InlineData("click Menu/Nothing", 1)]
    [InlineData("click-text つづきから", 1)]
    [InlineData("wait-until ないもの 0.5", 1)]
    [InlineData("bogus", 1)]
    public void A_line_that_finds_nothing_fails_and_names_the_line(string line, int number)
    {
        var (rt, _) = Screen();
        using var __ = rt;
        var s = Play(rt, line, "quit");
        Assert.NotNull(s.Failure);
        Assert.StartsWith($"line {number} '{line}'", s.Failure);
    }

    [Fact]
    public void A_dump_lists_visible_labels_and_buttons_with_their_state()
    {
        var (rt, _) = Screen();
        using var __ = rt;
        var dump = ScriptRunner.Dump(rt);
        Assert.Contains("label\tMenu/Caption\tようこそ", dump);
        Assert.Contains("button\tMenu/Start\tはじめから\tinteractable", dump);
        Assert.Contains("button\tMenu/Continue\tつづきから\tdisabled", dump);
    }
}
