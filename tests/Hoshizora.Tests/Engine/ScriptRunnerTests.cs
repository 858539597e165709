/*
 * Runs short text scripts against a small menu and checks that their lines act like a player's
 * clicks and keys. The menu has one working button, one disabled button and a coloured caption.
 * The play helper gives the script its turn before each tick, until it finishes or the frame limit
 * is reached. Tests then read the failure text, the quit flag and the click count.
 */
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Engine;

public sealed class ScriptRunnerTests
{
    /// <summary>
    /// The count is returned as a function because clicks happen after this method has returned; a
    /// plain int would stay at 0.
    /// </summary>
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
        // 2000 frames are about 33 seconds of game time, well above the waits used here, and they
        // keep a stuck script from hanging the test.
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
        // "はじめ" is just the start of the button's label, so a partial match is enough, and the
        // caption is found by its visible text despite its colour tag.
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
    [InlineData("key nokey", 1)]
    [InlineData("key alt+tab", 1)]
    [InlineData("key 7", 1)]
    public void A_line_that_finds_nothing_fails_and_names_the_line(string line, int number)
    {
        var (rt, _) = Screen();
        using var __ = rt;
        // The second of these cases names a button that exists but is disabled, which counts as a
        // failure too. The message must begin with the line's number, counted from 1, and its
        // exact text.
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
        // Fields are separated by tabs, and label text appears without its colour tags.
        Assert.Contains("label\tMenu/Caption\tようこそ", dump);
        Assert.Contains("button\tMenu/Start\tはじめから\tinteractable", dump);
        Assert.Contains("button\tMenu/Continue\tつづきから\tdisabled", dump);
    }

    [Fact]
    public void Key_lines_alone_move_the_ring_and_press()
    {
        var (rt, clicks) = Screen();
        using var _ = rt;
        // Start is the sole focus target because Continue is disabled. The first Tab shows the
        // ring on it, Shift+Tab wraps round to it again, and Enter and Space each click it once.
        var s = Play(rt, "key tab", "key shift+tab", "key Enter", "key space", "quit");
        Assert.Null(s.Failure);
        Assert.Equal(2, clicks());
    }

    /// <summary>
    /// Names are read without regard to case, a bare digit means the matching D key, and several
    /// modifiers combine into one flags value.
    /// </summary>
    [Theory]
    [InlineData("tab", Platform.Input.Key.Tab, Platform.Input.KeyModifiers.None)]
    [InlineData("Shift+Tab", Platform.Input.Key.Tab, Platform.Input.KeyModifiers.Shift)]
    [InlineData("ctrl+v", Platform.Input.Key.V, Platform.Input.KeyModifiers.Control)]
    [InlineData("ctrl+shift+left", Platform.Input.Key.Left, Platform.Input.KeyModifiers.Control | Platform.Input.KeyModifiers.Shift)]
    [InlineData("3", Platform.Input.Key.D3, Platform.Input.KeyModifiers.None)]
    [InlineData("pagedown", Platform.Input.Key.PageDown, Platform.Input.KeyModifiers.None)]
    public void Key_names_read_with_their_modifiers(string name, Platform.Input.Key key, Platform.Input.KeyModifiers mods) =>
        Assert.Equal((key, mods), ScriptRunner.ParseKey(name));
}
