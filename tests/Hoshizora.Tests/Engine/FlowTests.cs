/*
 * Checks the arithmetic by which a flow lays children of one object out in a row or column, and
 * the way a text look is handed to a label. Each test builds a fresh bar-shaped parent, adds items
 * and reads back their anchors, pivots, positions and sizes. Positions are read without running a
 * frame, so placement has to be complete when the add call returns.
 */
using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Engine;

public class FlowTests
{
    static SceneObject Parent(float width = 1080, float height = 220)
    {
        var rt = EngineFixture.NewRuntime();
        var root = rt.CreateObject("Root");
        root.Place(Anchor.TopLeft, 0, 0, width, height);
        return root.Add("Bar", Anchor.TopLeft, 0, 0, width, height);
    }

    [Fact]
    public void A_centred_row_puts_its_items_where_the_typed_coordinates_did()
    {
        var bar = Parent();
        var row = Flow.Row(bar, spacing: 10);
        // Four items of 252 with three gaps of 10 span 1038, so the first centre lies at -519 +
        // 126 = -393 and each next one 262 further on.
        var items = new[] { "Work", "Meal", "Gift", "Minique" }.Select(n => row.Add(n, 252, 150)).ToArray();

        Assert.Equal(new[] { -393f, -131f, 131f, 393f }, items.Select(i => i.AnchoredPosition.X));
        // An item placed by hand at the first computed position is the reference: a flow item must
        // end up with the same anchor, pivot and size.
        var typed = bar.Add("Typed", Anchor.Center, -393, 0, 252, 150);
        Assert.Equal(typed.AnchorMin, items[0].AnchorMin);
        Assert.Equal(typed.Pivot, items[0].Pivot);
        Assert.Equal(typed.SizeDelta, items[0].SizeDelta);
    }

    /// <summary>
    /// Offsets count from the aligned edge, and positive Y points down. Start 660 gives 660, then
    /// 660 + 100 + 20 = 780. End 62 puts the last item at -62 and the first at -(62 + 60 + 20) =
    /// -142. Centred, the pair spans 180, so with offset 50 the centres are 50 - 90 + 50 = 10 and
    /// 50 + 90 - 30 = 110.
    /// </summary>
    [Theory]
    // direction, along, across, offset, crossOffset, the anchor of the items and the main-axis positions of a 100 and a 60 item, 20 apart
    [InlineData(FlowDirection.Column, FlowAlign.Start, FlowAlign.Center, 660, 0, Anchor.Top, 660, 780)]
    [InlineData(FlowDirection.Column, FlowAlign.End, FlowAlign.Center, 62, 0, Anchor.Bottom, -142, -62)]
    [InlineData(FlowDirection.Row, FlowAlign.Start, FlowAlign.End, 40, -30, Anchor.BottomLeft, 40, 160)]
    [InlineData(FlowDirection.Row, FlowAlign.End, FlowAlign.Start, 0, 12, Anchor.TopRight, -80, 0)]
    [InlineData(FlowDirection.Column, FlowAlign.Start, FlowAlign.Stretch, 0, 0, Anchor.TopStretch, 0, 120)]
    [InlineData(FlowDirection.Row, FlowAlign.Center, FlowAlign.Center, 50, 0, Anchor.Center, 10, 110)]
    public void A_flow_places_each_item_from_its_edge_with_the_gap(FlowDirection direction, FlowAlign along, FlowAlign across,
        float offset, float crossOffset, Anchor anchor, float first, float second)
    {
        var parent = Parent();
        var flow = new Flow(parent, direction, 20, along, across, offset, crossOffset);
        // The 100 and the 60 always lie along the flow. In a column the -110 is the width, which
        // under Stretch acts as an inset; the flow must hand it back unchanged in each case.
        var a = flow.Add(direction == FlowDirection.Row ? parent.Add("A", Anchor.Center, 0, 0, 100, 40) : parent.Add("A", Anchor.Center, 0, 0, -110, 100));
        var b = flow.Add(direction == FlowDirection.Row ? parent.Add("B", Anchor.Center, 0, 0, 60, 40) : parent.Add("B", Anchor.Center, 0, 0, -110, 60));

        var (min, _, pivot) = AnchorPresets.Of(anchor);
        foreach (var item in new[] { a, b })
        {
            Assert.Equal(min, item.AnchorMin);
            Assert.Equal(pivot, item.Pivot);
        }
        int main = direction == FlowDirection.Row ? 0 : 1;
        Assert.Equal(first, main == 0 ? a.AnchoredPosition.X : a.AnchoredPosition.Y);
        Assert.Equal(second, main == 0 ? b.AnchoredPosition.X : b.AnchoredPosition.Y);
        Assert.Equal(crossOffset, main == 0 ? a.AnchoredPosition.Y : a.AnchoredPosition.X);
        // Items keep their sizes (or, stretched, their insets).
        Assert.Equal(direction == FlowDirection.Row ? new Vector2(60, 40) : new Vector2(-110, 60), b.SizeDelta);
    }

    [Fact]
    public void A_flow_takes_only_children_of_its_own_object_and_no_item_stretches_along_it()
    {
        var parent = Parent();
        var other = parent.Add("Other", Anchor.Center);
        var flow = Flow.Row(parent, 10);
        // The grandchild hangs under "Other", not under the flow's own object, so its position
        // would be relative to a different parent.
        Assert.Throws<ArgumentException>(() => flow.Add(other.Add("Grandchild", Anchor.Center)));
        // Stretch is refused along a column and across a row, while the theory above shows it
        // accepted across a column.
        Assert.Throws<ArgumentException>(() => Flow.Column(parent, 10, along: FlowAlign.Stretch));
        Assert.Throws<ArgumentException>(() => Flow.Row(parent, 10, across: FlowAlign.Stretch));
    }

    [Fact]
    public void A_text_look_gives_a_label_every_part_of_it_and_an_outline_only_when_it_has_one()
    {
        var parent = Parent();
        var look = new TextLook(58, Color.FromRgb(0xFFD45C), TextAlign.MiddleRight, Color.FromRgb(0x262B5E), 5, TextOverflow.ShrinkLine, 1.2f);
        var gold = parent.Add("Gold", new Box(Anchor.Left, 124, 0, 528, 98)).AddLabel("０", look);
        Assert.Equal(("０", 58f, TextAlign.MiddleRight, TextOverflow.ShrinkLine, 1.2f, 5f), (gold.Text, gold.FontSize, gold.Alignment, gold.Overflow, gold.LineSpacing, gold.OutlineWidth));
        Assert.Equal(Color.FromRgb(0x262B5E), gold.OutlineColor);
        Assert.Equal(new Vector2(124, 0), gold.Owner.AnchoredPosition);

        // A look without an outline colour must leave the label's outline clear, even though the
        // look still carries a width of 5.
        var plain = parent.Add("Plain", Box.Sized(100, 50)).AddLabel("x", look with { Outline = null });
        Assert.Equal(Color.Clear, plain.OutlineColor);
        Assert.Equal(TextAlign.UpperLeft, look.Aligned(TextAlign.UpperLeft).Align);
        Assert.Equal(40, look.Sized(40).Size);
    }
}
