/*
 * Holds text layout, labels and readied text to two promises: showing changed text allocates
 * nothing once warm, and the runs drawn match the text as read. The garbage tests follow one
 * pattern: a first pass fills buffers and caches, then the thread's allocation counter is read
 * before and after the same work. TextRecorder stands in for the screen and can stop recording,
 * because its own strings would otherwise be counted. The last test looks at lifetime instead,
 * checking that a destroyed label can be collected when nothing was ever drawn.
 */
using System.Globalization;
using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Engine;

/// <summary>Shown text that changes every second must not make garbage: layouts keep their lists, labels their characters.</summary>
public sealed class TextLayoutReuseTests
{
    static readonly Vector2 t_box = new(220, 200);

    /// <summary>
    /// Covers the overflow modes with rich text on, and plain Overflow with it off, where the tags
    /// are ordinary characters.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Wrap, true)]
    [InlineData(TextOverflow.Shrink, true)]
    [InlineData(TextOverflow.ShrinkLine, true)]
    [InlineData(TextOverflow.Overflow, false)]
    public void Laying_out_again_makes_no_garbage(TextOverflow overflow, bool rich)
    {
        var layout = new TextLayout();
        string[] texts =
        {
            "<color=red>おなか</color>が すいたよ。\nごはん ちょうだい！ <color=#00ff00>はやく</color>",
            "よろしく\nおねがいします！",
            "22/25",
            "<color=nosuch>x</color> a < b",
        };
        // One layout takes all four texts in turn, so its lists grow here to the largest need and
        // the measurer meets each character before counting starts.
        foreach (var t in texts) layout.Build(t, 40, t_box, TextAlign.MiddleCenter, 1.1f, overflow, EstimatedTextMeasurer.Instance, rich);
        // The counter belongs to this thread, so tests running beside this one do not add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 3; round++)
            foreach (var t in texts) layout.Build(t, 40, t_box, TextAlign.MiddleCenter, 1.1f, overflow, EstimatedTextMeasurer.Instance, rich);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("ねこ\nあいうえおかきくけこさしすせそ")]
    [InlineData("はい<color=red>あか<color=blue>あお</color>また</color>おわり")]
    [InlineData("<color=red>never closed</color></color>x <color=nosuch>y</color>")]
    public void Runs_are_the_text_as_read_in_order_and_colour(string text)
    {
        // A box 100 wide at size 20 makes the longer lines wrap, which splits the text into more
        // runs than its colours alone would.
        var layout = new TextLayout();
        layout.Build(text, 20, new Vector2(100, 400), TextAlign.UpperLeft, 1, TextOverflow.Wrap, EstimatedTextMeasurer.Instance);
        // Line breaks end a line without becoming part of a run, so they are taken out of the
        // expected text; wrapping itself must lose or add no character.
        Assert.Equal(RichText.Strip(text).Replace("\n", ""), string.Concat(layout.Runs.Select(r => r.Text.ToString())));
        // Colours are compared character by character, so it does not matter where wrapping cuts a
        // run. A red run of two characters and two red runs of one both give red, red.
        var colours = RichText.Parse(text).SelectMany(s => s.Text.Where(c => c != '\n').Select(_ => s.Color));
        Assert.Equal(colours, layout.Runs.SelectMany(r => Enumerable.Repeat(r.Color, r.Text.Length)));
    }

    /// <summary>
    /// Record gates the drawn and prepared texts, since ToString and a growing list allocate. It
    /// must be off while bytes are counted.
    /// </summary>
    sealed class TextRecorder : IRenderer
    {
        public readonly List<string> Drawn = new();
        public readonly List<(string Text, float Size)> Prepared = new();
        public readonly List<Picture> PreparedPictures = new();
        public void PrepareText(string text, float size, in Matrix3x2 world)
        {
            if (Record) Prepared.Add((text, size));
        }
        /// <summary>
        /// Not gated by Record: the hidden label test switches that off before the balloon shows
        /// and still expects its pictures here.
        /// </summary>
        public void PreparePicture(Picture picture) => PreparedPictures.Add(picture);
        public bool Record = true;
        public ITextMeasurer Text => EstimatedTextMeasurer.Instance;
        public float PixelsPerUnit => 1;
        public void Begin(Color clearColor) { }
        public void DrawPicture(Picture picture, in Matrix3x2 world, RectF dest, RectF source, Color tint) { }
        public void FillRect(in Matrix3x2 world, RectF dest, Color color) { }
        public void DrawText(ReadOnlyMemory<char> text, float size, in Matrix3x2 world, Vector2 position, Color color)
        {
            if (Record) Drawn.Add(text.ToString());
        }
        public void SetClip(RectF? canvasRect) { }
        public void End() { }
    }

    [Fact]
    public void A_label_shows_written_characters_like_a_string_and_changing_them_makes_no_garbage()
    {
        var rt = EngineFixture.NewRuntime();
        var label = rt.CreateObject("Hunger").Place(Anchor.Center, 0, 0, 300, 80).AddLabel("", 40);
        var r = new TextRecorder();
        rt.Frames(1);
        void Show(int hunger)
        {
            // Written by hand: an interpolated TryWrite boxes its numbers until the JIT optimises it,
            // and that garbage would be this test's, not the label's.
            Span<char> buffer = stackalloc char[16];
            // For 24, n is 2: the digits fill places 0 and 1, "/25" goes in at 2, and the first
            // five characters are handed over. For 9, n is 1 and four are.
            hunger.TryFormat(buffer, out int n, default, CultureInfo.InvariantCulture);
            "/25".CopyTo(buffer[n..]);
            label.SetText(buffer[..(n + 3)]);
        }

        Show(24);
        rt.Draw(r);
        Assert.Equal("24/25", label.Text);
        Assert.Equal(["24/25"], r.Drawn);

        // The same characters again are no change; a string of them is none either.
        var built = label.GetLayout(r.Text);
        // A different string with equal characters must be compared by content; the same layout
        // instance afterwards shows that nothing was built again.
        label.Text = "24/25";
        Assert.Same(built, label.GetLayout(r.Text));

        r.Record = false;
        // One pass first, so the measurer has seen every digit (its cache may be warm from other tests, or not).
        void CountDown()
        {
            // Thirteen values, each different from the one before, so every call is a real change
            // and cannot pass by being skipped as equal.
            for (int hunger = 22; hunger >= 10; hunger--)
            {
                Show(hunger);
                rt.Draw(r);
            }
        }
        CountDown();
        // The least of three stretches: a one-off allocation of the runtime on a loaded machine
        // (the tiering of a method that just grew hot) is not the label's.
        long least = long.MaxValue;
        for (int stretch = 0; stretch < 3; stretch++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            CountDown();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // A single clean stretch is enough, because garbage made by the label itself would appear
        // in all three.
        Assert.Equal(0, least);

        r.Record = true;
        r.Drawn.Clear();
        // Moves from written characters to a rich string and back. The string draws as two runs,
        // "10" and "/25"; the shorter "9/25" then comes out as one, with no colour or characters
        // left over.
        label.Text = "<color=red>10</color>/25";
        rt.Draw(r);
        Show(9);
        rt.Draw(r);
        Assert.Equal(["10", "/25", "9/25"], r.Drawn);
        Assert.Equal("9/25", label.Text);
    }

    [Fact]
    public void A_hidden_label_readies_its_texts_ahead_where_it_will_show_and_showing_them_makes_no_garbage()
    {
        var rt = EngineFixture.NewRuntime();
        var balloon = rt.CreateObject("Balloon").Place(Anchor.Center, 0, 0, 300, 200);
        var label = balloon.Add("Words", Anchor.Stretch).AddLabel("", 40, overflow: TextOverflow.Shrink);
        var face = balloon.AddImage(null);
        var faces = new[] { new Picture("smile", 4, 4, () => new byte[64]), new Picture("sleepy", 4, 4, () => new byte[64]) };
        face.PicturesAhead = faces;
        string[] words = { "おなか すいた", "あそぼうよ！ あそぼうよ！ あそぼうよ！ あそぼうよ！ あそぼうよ！ あそぼうよ！ あそぼうよ！", "ねむい" };
        label.TextAhead = words;
        // Hidden before the first frame, so nothing of the balloon has been shown or laid out by
        // normal drawing.
        balloon.SetActive(false);
        var r = new TextRecorder();
        rt.Frames(1);
        rt.Draw(r);

        // Hidden, yet laid out in its box: the long line is readied at the size it shrinks to.
        Assert.Empty(r.Drawn);
        // The short words fit at the full 40, while the repeated line has to shrink, so both sizes
        // must turn up among the prepared texts.
        Assert.Contains(r.Prepared, p => p.Size == 40);
        Assert.Contains(r.Prepared, p => p.Size < 40);
        // Pictures differ from texts here: they are not readied while hidden, but both are once
        // the balloon is shown, as checked below.
        Assert.Empty(r.PreparedPictures);

        r.Record = false;
        balloon.SetActive(true);
        rt.Frames(1);
        rt.Draw(r);
        Assert.Equal(faces, r.PreparedPictures);
        var shown = new List<long>();
        for (int round = 0; round < 2; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var w in words)
            {
                label.Text = w;
                // The words are 7, 48 and 3 characters long, so the faces go 1, 0, 1 and the
                // picture changes along with the text.
                face.Picture = faces[w.Length % 2];
                rt.Frames(1);
                rt.Draw(r);
            }
            // The difference is worked out before Add runs, so the growth of this list falls
            // outside both rounds.
            shown.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // Here each round must be clean, the first too: the texts were readied ahead, so even
        // their first showing may not allocate.
        Assert.Equal([0, 0], shown);
    }

    [Fact]
    public void A_label_with_texts_ahead_that_goes_before_any_drawing_is_not_kept_by_the_drawing()
    {
        var rt = EngineFixture.NewRuntime();
        var gone = ShowAndDestroyUndrawn(rt);
        // The frames let the destruction run its course, still without a Draw.
        rt.Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what the finalizers released in between.
        GC.Collect();
        // A run that never draws (headless, tests) once kept every such label, and the scene under it, for good.
        Assert.False(gone.TryGetTarget(out _), "the draw list still holds the destroyed label");
    }

    /// <summary>
    /// Kept out of line so that no local or register of the calling test still holds the label when
    /// the collector runs.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<Label> ShowAndDestroyUndrawn(Runtime rt)
    {
        var o = rt.CreateObject("Figure").Place(Anchor.Center, 0, 0, 300, 100);
        var label = o.AddLabel("12", 40);
        label.TextAhead = TextAhead.Figures();
        // One frame with the texts ahead set and no drawing, the state in which the label must not
        // stay referenced.
        rt.Frames(1);
        o.Destroy();
        return new WeakReference<Label>(label);
    }
}
