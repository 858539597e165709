/*
 * Drives keyboard focus through simulated key and pointer input and checks where the focus ring
 * lands. Most tests start from a staggered grid of nine buttons, send a key, run one frame and
 * compare the name of the focused object. The ring is hidden at first, remembers its place when
 * the mouse hides it, and is confined to a popup while one covers the screen. Shortcuts and
 * scrolling lists are tested against the same ring, since they compete for or react to the same
 * keys.
 */
using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Engine;

public sealed class FocusNavigatorTests
{
    /// <summary>A 3 × 3 grid of buttons named by row and column ("A1" top left … "C3" bottom right), 300 apart.</summary>
    static (Runtime Rt, Dictionary<string, Button> Buttons) Grid()
    {
        var rt = EngineFixture.NewRuntime();
        var buttons = new Dictionary<string, Button>();
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                // Adding an int to a char gives an int, hence the cast: r = 1, c = 2 becomes 'B' +
                // "3" = "B3".
                string name = (char)('A' + r) + (c + 1).ToString();
                // A slight stagger down the row: reading order must still keep each row together.
                buttons[name] = rt.CreateObject(name).Place(Anchor.Center, (c - 1) * 300, (r - 1) * 300 + c * 12, 200, 120).AddButton(null, name);
            }
        rt.Frames(1);
        return (rt, buttons);
    }

    /// <summary>
    /// Input takes effect on the next tick, so the frame has to run before the focus is read.
    /// </summary>
    static string Key(Runtime rt, Key key, KeyModifiers mods = KeyModifiers.None)
    {
        rt.Input.KeyDown(key, mods);
        rt.Frames(1);
        return Focused(rt);
    }

    /// <summary>
    /// An empty string stands for no visible ring, which lets tests compare names without handling
    /// null.
    /// </summary>
    static string Focused(Runtime rt) => rt.Input.Focus.Current?.Owner.Name ?? "";

    [Fact]
    public void Tab_walks_reading_order_skipping_what_cannot_be_pressed_and_the_arrows_go_to_the_nearest_neighbour()
    {
        var (rt, b) = Grid();
        using var _ = rt;
        b["A2"].Interactable = false;
        b["B3"].Owner.SetActive(false);
        // The frame lets the disabled and the hidden button drop out before the order is read.
        rt.Frames(1);
        Assert.Equal(["A1", "A3", "B1", "B2", "C1", "C2", "C3"], rt.Input.Focus.Order().Select(c => c.Owner.Name));

        Assert.Equal("", Focused(rt));
        // The first press only shows the ring, on the first target.
        Assert.Equal("A1", Key(rt, Platform.Input.Key.Down));
        // Six Tabs visit the remaining targets, the seventh wraps from C3 to A1, and Shift+Tab
        // wraps back from A1 to C3.
        Assert.Equal(
            ["A3", "B1", "B2", "C1", "C2", "C3", "A1", "C3"],
            new[] { Key(rt, Platform.Input.Key.Tab), Key(rt, Platform.Input.Key.Tab), Key(rt, Platform.Input.Key.Tab), Key(rt, Platform.Input.Key.Tab),
                Key(rt, Platform.Input.Key.Tab), Key(rt, Platform.Input.Key.Tab), Key(rt, Platform.Input.Key.Tab), Key(rt, Platform.Input.Key.Tab, KeyModifiers.Shift) });

        // From C3: up (B3 is hidden) to the nearer B2; along the top past the disabled A2; nothing beyond the edge.
        var moves = new (Key Key, string To)[]
        {
            (Platform.Input.Key.Up, "B2"), (Platform.Input.Key.Left, "B1"), (Platform.Input.Key.Up, "A1"), (Platform.Input.Key.Right, "A3"),
            (Platform.Input.Key.Right, "A3"), (Platform.Input.Key.Up, "A3"), (Platform.Input.Key.Down, "B2"), (Platform.Input.Key.Down, "C2"),
            (Platform.Input.Key.Right, "C3"),
        };
        // The moves form one chain, each starting where the last ended, so a wrong step also
        // breaks those after it. The repeated A3 entries are presses at the right and top edges
        // that must leave the ring in place.
        foreach (var (key, to) in moves) Assert.Equal(to, Key(rt, key));

        int pressed = 0;
        b["C3"].Clicked += () => pressed++;
        // Enter and Space each count as one press of the focused button, C3, where the chain above
        // ended.
        Key(rt, Platform.Input.Key.Enter);
        Key(rt, Platform.Input.Key.Space);
        Assert.Equal(2, pressed);
    }

    [Fact]
    public void The_ring_shows_after_a_key_and_hides_on_mouse_use_without_losing_its_place()
    {
        var (rt, b) = Grid();
        using var _ = rt;
        // Sets a known pointer position first, so that the later moves have a distance to be
        // measured from: one unit is ignored, about forty hides the ring.
        rt.Input.PointerMove(new Vector2(10, 10));
        Key(rt, Platform.Input.Key.Tab);
        // The first Tab shows the ring on A1; the second moves it to A2.
        Key(rt, Platform.Input.Key.Tab);
        Assert.Equal("A2", Focused(rt));
        rt.Input.PointerMove(new Vector2(11, 10));   // a twitch is not mouse use
        rt.Frames(1);
        Assert.True(rt.Input.Focus.IsVisible);
        rt.Input.PointerMove(new Vector2(40, 40));
        rt.Frames(1);
        Assert.Equal("", Focused(rt));
        // Enter with no ring presses nothing and only brings the ring back where it was.
        int pressed = 0;
        b["A2"].Clicked += () => pressed++;
        Assert.Equal("A2", Key(rt, Platform.Input.Key.Enter));
        Assert.Equal(0, pressed);
        // A press in an empty corner hits no button, yet it counts as mouse use and hides the ring
        // again.
        rt.Input.PointerDown(new Vector2(5, 5));
        rt.Input.PointerUp(new Vector2(5, 5));
        rt.Frames(1);
        Assert.False(rt.Input.Focus.IsVisible);
    }

    [Fact]
    public void A_popup_over_the_screen_takes_the_ring_and_gives_it_back_when_it_closes()
    {
        var (rt, b) = Grid();
        using var _ = rt;
        // Tab shows the ring on A1, then Down and Right bring it to B2, the place that must be
        // restored later.
        Key(rt, Platform.Input.Key.Tab);
        Assert.Equal("B1", Key(rt, Platform.Input.Key.Down));
        Assert.Equal("B2", Key(rt, Platform.Input.Key.Right));

        var popup = rt.CreateObject("Popup").Place(Anchor.Stretch);
        // The blocker spans the whole canvas, and this is what takes the grid's buttons out of the
        // focus order; the popup's own buttons are added after it and stay reachable.
        popup.AddComponent<TouchBlocker>();
        popup.Add("Yes", Anchor.Center, -150, 500, 200, 100).AddButton(null, "yes");
        popup.Add("No", Anchor.Center, 150, 500, 200, 100).AddButton(null, "no");
        rt.Frames(3);   // the ring looks every few frames, well inside a popup's opening bounce
        Assert.Equal("Yes", Focused(rt));
        Assert.Equal(["Yes", "No"], rt.Input.Focus.Order().Select(c => c.Owner.Name));
        Assert.Equal("No", Key(rt, Platform.Input.Key.Right));
        // The screen's shortcuts are silenced under the popup.
        int a1 = 0;
        b["A1"].Clicked += () => a1++;
        // D1 is bound to a button under the popup. The same binding is tried twice: it must do
        // nothing now and click once after the popup has closed.
        rt.CreateObject("Keys").AddComponent<KeyShortcuts>(k => k.Add(Platform.Input.Key.D1, b["A1"]));
        Key(rt, Platform.Input.Key.D1);
        Assert.Equal(0, a1);

        popup.SetActive(false);
        // Focus is re-examined at intervals, so one frame may not be enough for the ring to return
        // to B2.
        rt.Frames(3);
        Assert.Equal("B2", Focused(rt));
        Key(rt, Platform.Input.Key.D1);
        Assert.Equal(1, a1);
    }

    [Fact]
    public void Arrow_shortcuts_give_way_to_the_ring_unless_a_screen_keeps_them()
    {
        var (rt, b) = Grid();
        using var _ = rt;
        int left = 0, right = 0;
        b["C1"].Clicked += () => left++;
        b["C3"].Clicked += () => right++;
        // Both arrows are bound as shortcuts, but only Right is marked to win while the ring is
        // showing.
        rt.CreateObject("Keys").AddComponent<KeyShortcuts>(k => k.Add(Platform.Input.Key.Left, b["C1"]).Add(Platform.Input.Key.Right, b["C3"], overRing: true));
        Key(rt, Platform.Input.Key.Left);
        // With no ring on screen, Left clicks C1 and does not bring the ring up.
        Assert.Equal((1, ""), (left, Focused(rt)));
        Assert.Equal("A1", Key(rt, Platform.Input.Key.Tab));
        Assert.Equal("A2", Key(rt, Platform.Input.Key.Tab));
        Key(rt, Platform.Input.Key.Left);
        Key(rt, Platform.Input.Key.Right);
        // With the ring on A2, Left moved it to A1 and left its count at 1, while Right clicked C3
        // and did not move the ring.
        Assert.Equal((1, 1, "A1"), (left, right, Focused(rt)));
    }

    [Fact]
    public void A_list_row_out_of_view_is_reached_and_scrolled_in_and_page_down_moves_by_a_view()
    {
        var rt = EngineFixture.NewRuntime();
        using var _ = rt;
        var view = rt.CreateObject("List").Place(Anchor.Center, 0, 0, 600, 500);
        var content = view.AddChild("Content");
        // Zero spacing and padding make the offsets plain multiples of the row height: twelve rows
        // of 100 in a view of 500.
        var list = view.AddComponent<ScrollList>(l => { l.Content = content; l.Spacing = 0; l.PaddingTop = 0; l.PaddingBottom = 0; });
        for (int i = 0; i < 12; i++)
        {
            var row = content.Add("Row" + i, Anchor.TopStretch, 0, 0, 0, 100);
            row.Add("Buy", Anchor.Right, 0, 0, 200, 80).AddButton(null, "buy" + i);
        }
        rt.Frames(2);
        // Five rows fit in the view, yet all twelve buttons are in the focus order.
        Assert.Equal(12, rt.Input.Focus.Order().Count);
        Key(rt, Platform.Input.Key.Tab);
        // Tab put the ring on Row0, so seven presses of Down reach Row7.
        for (int i = 0; i < 7; i++) Key(rt, Platform.Input.Key.Down);
        rt.Frames(1);
        Assert.Equal("Row7", rt.Input.Focus.Current!.Owner.Parent!.Name);
        // Row7 spans 700 to 800 in the content, and 800 - 500 = 300 is the smallest scroll that
        // shows it whole.
        Assert.Equal(300, list.Offset, 1);      // rows 3 to 7 in view: the focused row at the bottom edge

        Key(rt, Platform.Input.Key.PageDown);
        rt.Frames(1);
        var viewBounds = view.CanvasBounds();
        var focused = rt.Input.Focus.Current!.Owner.CanvasBounds();
        Assert.True(list.Offset > 300);
        // The focused button must lie wholly inside the view, so its top may be no lower than the
        // view's bottom minus its own height.
        Assert.InRange(focused.Y, viewBounds.Y, viewBounds.Bottom - focused.Height);
        Key(rt, Platform.Input.Key.PageUp);
        Key(rt, Platform.Input.Key.PageUp);
        Assert.Equal(0, list.Offset);
    }
}
