/*
 * Draws one changing screen into two recorders and compares the calls they receive. One recorder
 * refuses each Repeat, so the runtime draws afresh; the other answers with the calls it kept when
 * the look is equal. A look that fails to reflect a change makes the second recorder replay old
 * calls, and the lists differ. The count of repeats at the end guards the other side, a look that
 * never matches.
 */
using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Engine;

/// <summary>
/// Pictures and labels tell a renderer when their drawing is the one of the frame before: a renderer
/// that repeats a drawable's last drawing while its look stays the same puts out exactly what
/// drawing afresh does, through every kind of change a screen makes.
/// </summary>
public sealed class DrawLookTests
{
    /// <summary>Writes down every call; when repeating, puts out a drawable's calls again while its look is the same.</summary>
    sealed class Recorder(bool repeats) : IRenderer
    {
        /// <summary>
        /// The latest look and calls of each drawable. This outlives Begin, which empties only the
        /// list of the current frame.
        /// </summary>
        readonly Dictionary<DrawMemo, (DrawLook Look, string[] Calls)> _kept = new();
        /// <summary>
        /// Where the open piece begins in Calls. There is one such mark, so pieces must not be
        /// nested.
        /// </summary>
        int _start;
        public readonly List<string> Calls = new();
        public int Repeated;

        public ITextMeasurer Text => EstimatedTextMeasurer.Instance;
        public float PixelsPerUnit => 0.5f;
        public void Begin(Color clearColor) => Calls.Clear();
        /// <summary>
        /// A picture is recorded by its name, so one swapped in needs a different name to show up
        /// in the comparison.
        /// </summary>
        public void DrawPicture(Picture picture, in Matrix3x2 world, RectF dest, RectF source, Color tint) =>
            Calls.Add($"picture {picture.Name} {world} {dest} {source} {tint}");
        public void FillRect(in Matrix3x2 world, RectF dest, Color color) => Calls.Add($"rect {world} {dest} {color}");
        /// <summary>
        /// The characters are written into the string, so a buffer reused by the caller cannot
        /// alter a call already recorded.
        /// </summary>
        public void DrawText(ReadOnlyMemory<char> text, float size, in Matrix3x2 world, Vector2 position, Color color) =>
            Calls.Add($"text {text} {size} {world} {position} {color}");
        public void SetClip(RectF? canvasRect) => Calls.Add($"clip {canvasRect}");
        public void End() { }

        /// <summary>
        /// Returning true means the calls are already out and the drawable must not draw. An
        /// unknown memo or a different look returns false.
        /// </summary>
        public bool Repeat(DrawMemo memo, in DrawLook look)
        {
            if (!repeats || !_kept.TryGetValue(memo, out var kept) || kept.Look != look) return false;
            Calls.AddRange(kept.Calls);
            Repeated++;
            return true;
        }

        public void BeginPiece(DrawMemo memo) => _start = Calls.Count;
        /// <summary>
        /// The piece is copied out, because Calls is cleared when the next frame begins.
        /// </summary>
        public void EndPiece(DrawMemo memo, in DrawLook look) => _kept[memo] = (look, Calls[_start..].ToArray());
    }

    [Fact]
    public void A_repeated_drawing_is_the_drawing_afresh_through_every_change()
    {
        var rt = EngineFixture.NewRuntime();
        // The plate, icon, gauge and label all hang under this panel, so its scale, turn, opacity
        // and offset must reach their looks through the parent.
        var panel = rt.CreateObject("Panel").Place(Anchor.Center, 0, 0, 400, 300);
        var plate = panel.Add("Plate", Anchor.Stretch).AddImage(Picture.Solid("plate", Color.White, 32, 32), slice: 8);
        var icon = panel.Add("Icon", Anchor.TopLeft, 20, -20, 80, 60).AddImage(Picture.Solid("icon", Color.Black, 16, 8));
        var gauge = panel.Add("Gauge", Anchor.Bottom, 0, 20, 300, 20).AddImage(null, Color.FromRgb(0x40C040));
        var label = panel.Add("Text", Anchor.Center, 0, 0, 360, 120).AddLabel("<color=red>ねこ</color>が いる", 40);
        // The changes pile up on one screen, so their order matters. Some bring the text that
        // makes their property visible: two lines for the line spacing, a long sentence for the
        // shrinking.
        var changes = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("the text", () => label.Text = "ねこが ねむい"),
            ("the characters", () => label.SetText("12/25".AsSpan())),
            ("the font size", () => label.FontSize = 30),
            ("the alignment", () => label.Alignment = TextAlign.UpperLeft),
            ("the line spacing", () => { label.Text = "ひとつめ\nふたつめ"; label.LineSpacing = 1.4f; }),
            ("the overflow", () => { label.Text = "ながい ながい ながい ながい ながい ながい ことば"; label.Overflow = TextOverflow.Shrink; }),
            ("the colour tags", () => { label.Text = "<color=red>あか</color>"; label.RichText = false; }),
            ("the label's colour", () => label.Color = Color.Black),
            ("the outline", () => label.OutlineColor = Color.White),
            ("the outline's width", () => label.OutlineWidth = 8),
            ("a picture", () => icon.Picture = Picture.Solid("other", Color.White, 8, 8)),
            ("an image's colour", () => icon.Color = Color.FromRgb(0xFF8000)),
            ("an image's alpha", () => icon.Alpha = 0.5f),
            ("the keeping of aspect", () => icon.PreserveAspect = true),
            ("the slice border", () => plate.SliceBorder = 4),
            ("the slice scale", () => plate.SliceScale = 2),
            ("a gauge's fill", () => gauge.FillAmount = 0.25f),
            ("a picture's fill", () => icon.FillAmount = 0.5f),
            ("a place", () => icon.Owner.AnchoredPosition += new Vector2(3, 0)),
            ("a size", () => label.Owner.SizeDelta = new Vector2(200, 100)),
            ("a scale", () => panel.LocalScale = new Vector2(1.1f, 1.1f)),
            ("a turn", () => panel.Rotation = 5),
            ("the parent's opacity", () => panel.Alpha = 0.6f),
            ("an animation's offset", () => panel.AnimOffset = new Vector2(0, 12)),
        };
        var afresh = new Recorder(repeats: false);
        var repeating = new Recorder(repeats: true);
        foreach (var (what, change) in changes)
        {
            change();
            // The first frame after a change must show it, though the recorder still holds the old
            // calls. The second changes nothing, so it should be repeated.
            for (int frame = 0; frame < 2; frame++)
            {
                rt.Frames(1);
                // Both recorders draw the same state, with no frame in between, so a difference
                // can only come from repeating.
                rt.Draw(afresh);
                rt.Draw(repeating);
                Assert.True(afresh.Calls.SequenceEqual(repeating.Calls), "after a change of " + what);
            }
        }
        // Each unchanged second frame repeated its four drawables.
        Assert.True(repeating.Repeated >= 4 * changes.Length, $"{repeating.Repeated} repeated");
    }
}
