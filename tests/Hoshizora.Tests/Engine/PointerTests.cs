/*
 * Checks which object receives a pointer press and what events follow from it. Input is sent as
 * raw down, move and up calls in canvas coordinates, then a frame is run and click counters are
 * compared. Overlapping buttons test the stacking order, and scrolling lists test dragging and
 * clipping. Objects placed at the centre anchor lie around (540, 960).
 */
using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Engine;

public sealed class PointerTests
{
    /// <summary>
    /// Below covers x 340 to 740 and Above 440 to 840, both y 860 to 1060. So x = 560 hits both and
    /// x = 380 hits Below alone. Above is on top because it is created later.
    /// </summary>
    static (Runtime rt, Button below, Button above) TwoOverlappingButtons()
    {
        var rt = EngineFixture.NewRuntime();
        var below = rt.CreateObject("Below").Place(Anchor.Center, 0, 0, 400, 200).AddButton(null, "below");
        var above = rt.CreateObject("Above").Place(Anchor.Center, 100, 0, 400, 200).AddButton(null, "above");
        rt.Frames(1);
        return (rt, below, above);
    }

    static void Tap(Runtime rt, float x, float y)
    {
        rt.Input.PointerDown(new Vector2(x, y));
        rt.Input.PointerUp(new Vector2(x, y));
        rt.Frames(1);
    }

    [Fact]
    public void A_press_goes_to_the_topmost_target_only()
    {
        var (rt, below, above) = TwoOverlappingButtons();
        using var _ = rt;
        int b = 0, a = 0;
        below.Clicked += () => b++;
        above.Clicked += () => a++;
        Tap(rt, 560, 960);   // where both overlap
        Tap(rt, 380, 960);   // only the lower one
        Assert.Equal((1, 1), (a, b));
    }

    [Fact]
    public void A_blocker_or_a_disabled_button_on_top_stops_presses_from_reaching_below()
    {
        var (rt, below, above) = TwoOverlappingButtons();
        using var _ = rt;
        int b = 0;
        below.Clicked += () => b++;
        above.Interactable = false;
        // Of the three taps in this test just the last may count: the first meets the disabled
        // button, the second the blocker, and the third finds Below free.
        Tap(rt, 560, 960);
        var blocker = rt.CreateObject("Blocker").AddComponent<TouchBlocker>();
        Tap(rt, 380, 960);
        blocker.Owner.SetActive(false);
        Tap(rt, 380, 960);
        Assert.Equal(1, b);
    }

    [Fact]
    public void Down_release_and_held_report_a_press_and_releasing_outside_is_no_click()
    {
        var (rt, below, _) = TwoOverlappingButtons();
        using var __ = rt;
        var events = new List<string>();
        below.PressedDown += () => events.Add("down");
        below.Released += () => events.Add("up");
        below.Clicked += () => events.Add("click");
        rt.Input.PointerDown(new Vector2(380, 960));
        rt.Frames(1);
        Assert.True(below.IsHeld);
        // The release lands far outside the button, so it ends the hold and raises Released, but
        // no click.
        rt.Input.PointerUp(new Vector2(50, 50));
        rt.Frames(1);
        Assert.False(below.IsHeld);
        Assert.Equal(new[] { "down", "up" }, events);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_and_cancels_the_press_on_its_row()
    {
        using var rt = EngineFixture.NewRuntime();
        var listObj = rt.CreateObject("List").Place(Anchor.Center, 0, 0, 800, 600);
        var list = listObj.AddComponent<ScrollList>();
        int clicks = 0;
        for (int i = 0; i < 10; i++)
            list.Content.Add("Row" + i, Anchor.TopStretch, 0, 0, null, 150).AddButton(null, "row").Clicked += () => clicks++;
        rt.Frames(1);
        rt.Input.PointerDown(new Vector2(540, 900));
        // The pointer travels 200 upwards in two moves, starting on a row inside the list. The
        // drag takes the press over, so the row's button must not click on release.
        rt.Input.PointerMove(new Vector2(540, 800));
        rt.Input.PointerMove(new Vector2(540, 700));
        rt.Input.PointerUp(new Vector2(540, 700));
        rt.Frames(1);
        Assert.Equal(0, clicks);
        // The lower bound leaves room for the offset to fall somewhat short of the full 200 of the
        // drag.
        Assert.InRange(list.Offset, 150, list.MaxOffset);

        // A negative wheel step scrolls towards the end, and the large amount shows that the
        // offset stops at its maximum.
        rt.Input.Wheel(new Vector2(540, 900), -100);
        rt.Frames(1);
        Assert.Equal(list.MaxOffset, list.Offset);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_list_cannot_be_pressed()
    {
        using var rt = EngineFixture.NewRuntime();
        var list = rt.CreateObject("List").Place(Anchor.Center, 0, 0, 800, 300).AddComponent<ScrollList>();
        int clicks = 0;
        for (int i = 0; i < 4; i++)
            list.Content.Add("Row" + i, Anchor.TopStretch, 0, 0, null, 150).AddButton(null, "row").Clicked += () => clicks++;
        rt.Frames(1);
        // Row 3 is laid out below the list's visible rectangle.
        Tap(rt, 540, 810 + 12 + 3 * 162 + 20);
        Assert.Equal(0, clicks);
    }
}
