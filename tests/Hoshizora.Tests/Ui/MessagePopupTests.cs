/*
 * Checks the message popup's life cycle by running a headless PopupScene frame by frame. A pop
 * passes from None through PopWait (the delay), OpenWait (the bounce) and Main to CloseWait, and
 * back to None; the tests step time to land inside each mode and check what presses, keys and
 * forced closes do there. Each test gets its own scene, disposed afterwards. Sounds are read as
 * those started since the last NewSounds call, so a helper that opens a popup also drains that
 * list.
 */
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Input;
using Mode = Hoshizora.Game.Ui.MessagePopup.PopMode;

namespace Hoshizora.Tests.Ui;

public sealed class MessagePopupTests : IDisposable
{
    readonly PopupScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>Opens a message and runs until it takes presses.</summary>
    MessagePopup Open(string text, PopButtonType type)
    {
        // Half a second covers the zero delay and the opening bounce. Draining the sounds here
        // lets a test's next NewSounds hold just what its own action started.
        _s.Message.Pop(text, type, 0);
        _s.Seconds(0.5f);
        Assert.Equal(Mode.Main, _s.Message.CurrentMode);
        _s.NewSounds();
        return _s.Message;
    }

    /// <summary>
    /// The height rises 48 per line break from a base of 520: three breaks give 520 + 144 = 664,
    /// seven give 520 + 336 = 856. The width stays fixed.
    /// </summary>
    [Theory]
    [InlineData("ひとこと", 520)]
    [InlineData("一\n二\n三\n四", 664)]
    [InlineData("1\n2\n3\n4\n5\n6\n7\n8", 856)]
    public void The_panel_grows_by_one_line_height_per_line_break(string text, float height)
    {
        _s.Message.Pop(text, PopButtonType.OK, 0);
        Assert.Equal(height, _s.Message.View.Panel.SizeDelta.Y);
        Assert.Equal(Hoshizora.Game.Content.Layout.MessagePopupLayout.PanelWidth, _s.Message.View.Panel.SizeDelta.X);
    }

    [Fact]
    public void Opening_waits_out_its_delay_hidden_then_bounces_open_before_taking_presses()
    {
        // A popup that has not been opened yet already reports OK as its result, so GetResult
        // alone does not tell that a question was answered.
        var popup = _s.Message;
        Assert.False(popup.IsPop());
        Assert.Equal(PopResult.OK, popup.GetResult());
        popup.Pop("まってね", PopButtonType.YesNo, 0.5f);
        Assert.True(popup.IsPop());
        // 0.45 s is still inside the 0.5 s delay, so the text must not show. The next 0.1 s passes
        // the delay and lands in the bounce.
        _s.Seconds(0.45f);
        Assert.Equal(Mode.PopWait, popup.CurrentMode);
        Assert.False(_s.Shows("まってね"));
        _s.Seconds(0.1f);
        Assert.Equal(Mode.OpenWait, popup.CurrentMode);
        Assert.True(_s.Shows("はい"));
        Assert.False(_s.Shows("OK"));

        popup.ButtonPushYES();                   // still bouncing: ignored
        Assert.Equal(Mode.OpenWait, popup.CurrentMode);
        _s.Seconds(0.4f);
        Assert.Equal(Mode.Main, popup.CurrentMode);
        Assert.Empty(_s.NewSounds());            // opening makes no sound of its own
    }

    [Fact]
    public void A_zero_delay_opens_at_the_next_frame()
    {
        _s.Message.Pop("すぐ", PopButtonType.OK, 0);
        // Pop itself does not open the panel even with a zero delay; the change to OpenWait needs
        // a frame.
        Assert.Equal(Mode.PopWait, _s.Message.CurrentMode);
        _s.Tick();
        Assert.Equal(Mode.OpenWait, _s.Message.CurrentMode);
    }

    [Theory]
    [InlineData(PopButtonType.OK, "OK", PopResult.OK, "Select")]
    [InlineData(PopButtonType.YesNo, "はい", PopResult.Yes, "Select")]
    [InlineData(PopButtonType.YesNo, "いいえ", PopResult.No, "PopClose")]
    public void A_press_sets_the_result_sounds_and_shrinks_closed(PopButtonType type, string button, PopResult result, string sound)
    {
        var popup = Open("どうする？", type);
        _s.Press(button);
        Assert.Equal(Mode.CloseWait, popup.CurrentMode);
        Assert.Equal(new[] { sound }, _s.NewSounds());
        // For the はい case this presses the opposite button, so an accepted second press would turn
        // Yes into No. Press throws when it finds no button, so the buttons must still be findable
        // while the panel shrinks.
        _s.Press(button == "OK" ? "OK" : "いいえ");   // a second press while shrinking changes nothing
        Assert.Equal(result, popup.GetResult());
        _s.Seconds(0.3f);
        Assert.False(popup.IsPop());
        Assert.False(_s.Shows("どうする？"));
        // The result outlives the popup, so a caller may read it after closing.
        Assert.Equal(result, popup.GetResult());
    }

    /// <summary>
    /// The forced answer depends on the button set: No when there is a choice, OK when there is
    /// none. The sound is PopClose in both cases, unlike a press on OK, which sounds Select.
    /// </summary>
    [Theory]
    [InlineData(PopButtonType.OK, PopResult.OK)]
    [InlineData(PopButtonType.YesNo, PopResult.No)]
    public void A_forced_close_answers_as_a_refusal_with_the_close_sound(PopButtonType type, PopResult result)
    {
        var popup = Open("しつもん", type);
        popup.ForceClose();
        Assert.Equal(result, popup.GetResult());
        Assert.Equal(new[] { "PopClose" }, _s.NewSounds());
        _s.Seconds(0.3f);
        Assert.False(popup.IsPop());
    }

    [Fact]
    public void A_forced_close_of_a_closed_popup_still_sounds_and_passes_through_closing()
    {
        var popup = _s.Message;
        popup.ForceClose();
        Assert.Equal(Mode.CloseWait, popup.CurrentMode);
        Assert.Equal(new[] { "PopClose" }, _s.NewSounds());
        _s.Seconds(0.3f);
        Assert.Equal(Mode.None, popup.CurrentMode);
    }

    [Fact]
    public void A_pop_right_after_a_forced_close_reopens_with_the_new_text_and_keeps_the_old_result_until_it_closes()
    {
        var popup = Open("まえのしつもん", PopButtonType.YesNo);
        // Answering the first question with Yes makes the later No meaningful: it can come just
        // from the forced close of the second question, not from a leftover value.
        _s.Press("はい");
        _s.Seconds(0.3f);
        popup = Open("つぎのしつもん", PopButtonType.YesNo);
        popup.ForceClose();
        popup.Pop("レベルアップ！", PopButtonType.OK, 1f);
        // Pop replaces the closing state at once, without waiting for the shrink, but leaves the
        // stored No alone. 1.5 s then covers the 1 s delay and the bounce.
        Assert.Equal(Mode.PopWait, popup.CurrentMode);
        Assert.Equal(PopResult.No, popup.GetResult());
        _s.Seconds(1.5f);
        Assert.Equal(Mode.Main, popup.CurrentMode);
        Assert.True(_s.Shows("レベルアップ！"));
        Assert.True(_s.Shows("OK"));
        Assert.False(_s.Shows("はい"));
    }

    /// <summary>
    /// Escape picks No if that button exists and OK otherwise. The sound follows the result, so
    /// Escape on an OK message sounds Select, not PopClose.
    /// </summary>
    [Theory]
    [InlineData(PopButtonType.YesNo, Key.Enter, PopResult.Yes)]
    [InlineData(PopButtonType.YesNo, Key.Escape, PopResult.No)]
    [InlineData(PopButtonType.OK, Key.Enter, PopResult.OK)]
    [InlineData(PopButtonType.OK, Key.Escape, PopResult.OK)]
    public void Enter_and_Escape_answer_through_the_buttons(PopButtonType type, Key key, PopResult result)
    {
        var popup = Open("キーで", type);
        _s.Key(key);
        Assert.Equal(Mode.CloseWait, popup.CurrentMode);
        Assert.Equal(result, popup.GetResult());
        Assert.Equal(new[] { result == PopResult.No ? "PopClose" : "Select" }, _s.NewSounds());
    }

    [Fact]
    public void Keys_do_nothing_while_the_message_is_closed_or_still_opening()
    {
        _s.Key(Key.Enter);
        Assert.Equal(Mode.None, _s.Message.CurrentMode);
        _s.Message.Pop("ひらくところ", PopButtonType.YesNo, 0);
        // Two frames take the zero-delay message into its bounce, where Escape must be ignored.
        _s.Tick(2);
        _s.Key(Key.Escape);
        Assert.NotEqual(Mode.CloseWait, _s.Message.CurrentMode);
        Assert.Empty(_s.NewSounds());
    }

    [Fact]
    public void Escape_goes_to_the_message_above_an_open_list_and_the_list_stays_open()
    {
        _s.List.Pop(ScrollPopup.PopType.Meal);
        _s.Seconds(0.5f);
        Open("うえのメッセージ", PopButtonType.YesNo);
        _s.Key(Key.Escape);
        Assert.Equal(PopResult.No, _s.Message.GetResult());
        Assert.Equal(ScrollPopup.PopMode.Main, _s.List.CurrentMode);
        // The message has to finish shrinking before the same key reaches the list below it.
        _s.Seconds(0.3f);
        _s.Key(Key.Escape);
        Assert.Equal(ScrollPopup.PopMode.CloseWait, _s.List.CurrentMode);
    }

    [Fact]
    public void The_dimmed_blocker_keeps_presses_from_what_is_behind_the_message()
    {
        var popup = Open("ブロック", PopButtonType.OK);
        Assert.True(popup.View.RayBlock.IsShown);
        // The draw list is rebuilt so that the hit test sees the popup as it stands now. The point
        // (30, 30) lies near the canvas origin, away from the buttons, and must land on the
        // blocker.
        _s.Rt.DrawList.Rebuild(_s.Rt.Canvas);
        var hit = _s.Rt.Input.HitTest(new System.Numerics.Vector2(30, 30));
        Assert.Same(popup.View.RayBlock, hit);
    }

    /// <summary>
    /// The count is in characters removed, not in occurrences: taking "bc" out of "abcabc" removes
    /// 4 characters although it occurs twice. For a single character such as a line break the two
    /// numbers agree.
    /// </summary>
    [Theory]
    [InlineData("a\nb\nc", "\n", 2)]
    [InlineData("abcabc", "bc", 4)]
    [InlineData("", "\n", 0)]
    public void CountChar_counts_what_removing_the_text_takes_away(string str, string c, int count) =>
        Assert.Equal(count, MessagePopup.CountChar(str, c));

    [Theory]
    [InlineData("はい", PopResult.Yes)]
    [InlineData("いいえ", PopResult.No)]
    [InlineData(null, PopResult.No)]
    public void A_routine_that_yields_the_message_hears_the_answer_once_it_has_shrunk_closed(string? press, PopResult expected)
    {
        var popup = _s.Message;
        PopResult? answer = null;
        System.Collections.IEnumerator Ask()
        {
            // The routine stays suspended on the opened message, and the callback stores the
            // answer, which therefore stays null until the routine is told.
            yield return popup.Open("でかけますか？", PopButtonType.YesNo, r => answer = r);
        }
        popup.StartRoutine(Ask());
        _s.Seconds(0.5f);
        if (press != null) _s.Press(press); else popup.ForceClose();
        _s.Tick(2);
        // The popup already knows its result here but is still shrinking, so the callback must not
        // have run yet.
        Assert.Equal(Mode.CloseWait, popup.CurrentMode);
        Assert.Null(answer);
        _s.Seconds(0.5f);
        Assert.True(popup.IsClosed);
        Assert.Equal(expected, answer);
        // ClosedBy names the pressed button and is null after a forced close, which is how a
        // caller can tell a real No from a forced one.
        Assert.Same(press == null ? null : press == "はい" ? popup.View.Yes : popup.View.No, popup.ClosedBy);
    }
}
