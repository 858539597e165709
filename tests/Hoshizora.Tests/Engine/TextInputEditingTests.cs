/*
 * Drives a text input the way a player does, with typed text, editing keys, paste and the focus
 * ring, and checks the text, caret, label and focus it ends with. Field builds a small runtime
 * holding one input, its label and a clipboard the test controls, and Do turns a written step into
 * input followed by one frame. The tests share no state: each makes its own Field and disposes it.
 * The last test replaces the screen with CaretRecorder, which keeps filled rectangles so that the
 * caret can be found among them.
 */
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Services.InMemory;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Engine;

public sealed class TextInputEditingTests
{
    /// <summary>
    /// Owns the runtime it builds, so a test must dispose it; the other members stay usable only
    /// while that runtime lives.
    /// </summary>
    sealed class Field : IDisposable
    {
        public readonly Runtime Rt;
        public readonly TextInput Input;
        public readonly Label Label;
        public readonly MemoryClipboard Clipboard = new();
        public readonly List<string> Changes = new();

        /// <summary>
        /// The in-memory services are passed on one by one because the clipboard is swapped for the
        /// one the test fills and switches off. The closing frame lets the new component run once,
        /// so the placeholder can be checked before any input.
        /// </summary>
        public Field(int maxLength)
        {
            var services = DeviceServices.InMemory();
            Rt = new Runtime(new DeviceServices
            {
                Files = services.Files, Clock = services.Clock, Random = services.Random, Log = services.Log, Settings = services.Settings,
                Clipboard = Clipboard,
            });
            // An exception inside a component must fail the test instead of letting it go on with
            // a broken field.
            Rt.ThrowOnComponentError = true;
            var o = Rt.CreateObject("Field").Place(Anchor.Center, 0, 0, 600, 100);
            o.AddImage(null, raycast: true);
            Label = o.Add("Text", Anchor.Stretch).AddLabel("", 40, align: TextAlign.MiddleLeft);
            Input = o.AddComponent<TextInput>(t => { t.TextLabel = Label; t.MaxLength = maxLength; t.Placeholder = "なまえ"; });
            Input.ValueChanged += Changes.Add;
            Rt.Frames(1);
        }

        /// <summary>Runs one step: "type:TEXT", "paste", or a key name with optional "shift+"/"ctrl+".</summary>
        public void Do(string step)
        {
            // The slice skips the five characters of "type:", so the rest goes in as it stands,
            // spaces and control characters included.
            if (step.StartsWith("type:", StringComparison.Ordinal)) Rt.Input.TypeText(step[5..]);
            else
            {
                // A step that names no known key gives null here, and Value then throws, so a
                // misspelt step cannot pass as a key that does nothing.
                var (key, mods) = Platform.Automation.ScriptRunner.ParseKey(step)!.Value;
                Rt.Input.KeyDown(key, mods);
            }
            // Each step gets its own frame, so its effect is in place before the next step is
            // sent.
            Rt.Frames(1);
        }

        public void Dispose() => Rt.Dispose();
    }

    /// <summary>
    /// Steps are split at '|' and the last number is the caret, counted in chars. In
    /// "type:abc|left|left|type:X" the caret goes 3, 2, 1, then X lands at 1 and leaves it at 2.
    /// The emoji takes two chars, so after "ab" a limit of 3 has room for just half of it and the
    /// text stays "ab".
    /// </summary>
    [Theory]
    [InlineData(10, "type:ねこ|type:ab", "ねこab", 4)]
    [InlineData(10, "type:abc|left|left|type:X", "aXbc", 2)]
    [InlineData(10, "type:abc|home|type:X|end|type:Y", "XabcY", 5)]
    [InlineData(10, "type:abc|home|delete|right|backspace", "c", 0)]
    [InlineData(10, "type:abc|left|backspace|backspace|backspace", "c", 0)]
    [InlineData(10, "type:abc|end|delete|right", "abc", 3)]
    [InlineData(4, "type:abcdef", "abcd", 4)]                      // the limit cuts a long text
    [InlineData(4, "type:abcd|home|type:Z", "abcd", 0)]            // and refuses more when full
    [InlineData(3, "type:ab|type:😺", "ab", 2)]                   // a character that takes two never goes in by halves
    [InlineData(10, "type:a😺b|left|left|backspace", "😺b", 0)]
    [InlineData(10, "type:a😺b|left|backspace", "ab", 1)]          // Backspace removes the whole pair
    [InlineData(10, "type:a\nb\tc", "abc", 3)]                      // control characters are dropped
    [InlineData(10, "type:xy|home|ctrl+v", "@neko_1xy", 7)]        // paste goes in at the caret
    [InlineData(8, "type:xy|ctrl+v", "xy@neko_", 8)]               // and is cut at the limit
    [InlineData(10, "type:xy|v|1|space", "xy", 2)]                 // keys of typed characters do nothing by themselves
    public void Editing_keys_work_at_the_caret_within_the_length_limit(int maxLength, string steps, string text, int caret)
    {
        using var f = new Field(maxLength);
        f.Clipboard.Text = "@neko_1\n";
        f.Input.Focus();
        foreach (var step in steps.Split('|')) f.Do(step);
        Assert.Equal(text, f.Input.Text);
        Assert.Equal(caret, f.Input.CaretIndex);
        Assert.Equal(text, f.Label.Text);
        Assert.True(f.Input.IsFocused);
    }

    [Fact]
    public void Enter_ends_the_edit_shows_the_placeholder_when_empty_and_the_caret_blinks_only_while_editing()
    {
        using var f = new Field(10);
        Assert.Equal("なまえ", f.Label.Text);
        Assert.False(f.Input.IsCaretShown);
        f.Input.Focus();
        Assert.Equal("", f.Label.Text);
        Assert.True(f.Input.IsCaretShown);
        // Long enough for the blink to have reached its dark half, with no input in between to
        // restart it.
        f.Rt.Frames(35);
        Assert.False(f.Input.IsCaretShown);
        f.Do("type:a");                        // typing shows the caret again at once
        Assert.True(f.Input.IsCaretShown);
        f.Do("backspace");
        f.Do("enter");
        Assert.False(f.Input.IsFocused);
        Assert.Equal("なまえ", f.Label.Text);
        // One entry for the typed letter and one for its removal; gaining focus, the placeholder
        // and Enter report no change.
        Assert.Equal(["a", ""], f.Changes);
        // The clipboard refusing leaves the text alone.
        f.Clipboard.IsAvailable = false;
        f.Input.Focus();
        f.Do("ctrl+v");
        Assert.Equal("", f.Input.Text);
    }

    [Fact]
    public void Space_on_the_focus_ring_opens_the_field_without_typing_its_own_space()
    {
        using var f = new Field(10);
        f.Do("tab");
        Assert.Same(f.Input, f.Rt.Input.Focus.Current);
        // The window sends the key and the character it typed together.
        f.Rt.Input.KeyDown(Key.Space);
        // Both are sent before a frame runs, so the field must tell the space that opened it from
        // a space meant as text.
        f.Rt.Input.TypeText(" ");
        f.Rt.Frames(1);
        Assert.True(f.Input.IsFocused);
        Assert.Equal("", f.Input.Text);
        // The same pair again, now with the field already being edited, so this time the space is
        // text.
        f.Rt.Input.KeyDown(Key.Space);
        f.Rt.Input.TypeText(" ");
        f.Rt.Frames(1);
        Assert.Equal(" ", f.Input.Text);
    }

    [Fact]
    public void The_caret_is_drawn_where_the_text_goes_in()
    {
        using var f = new Field(10);
        f.Input.Focus();
        f.Do("type:abcd");
        f.Do("left");
        var r = new CaretRecorder();
        // Drawn straight after the key's frame, while the caret is in the lit part of its blink.
        f.Rt.Draw(r);
        // Left aligned: the caret sits after three of the four characters.
        float expected = r.Text.Measure("abc", f.Label.GetLayout(r.Text).FontSize);
        var caret = Assert.Single(r.Bars, b => b.Width < 10);   // the field's own plain background is the other rectangle
        // The bar is centred on the insertion point, so its middle is compared, not its left edge,
        // to one decimal place.
        Assert.Equal(expected, caret.X + caret.Width / 2, 1);
    }

    /// <summary>
    /// Keeps the filled rectangles and ignores the rest. Rectangles are stored without their world
    /// matrix, so they are in the drawing object's own coordinates.
    /// </summary>
    sealed class CaretRecorder : IRenderer
    {
        public readonly List<RectF> Bars = new();
        public ITextMeasurer Text { get; } = new EstimatedTextMeasurer();
        public float PixelsPerUnit => 1;
        public void Begin(Color clearColor) { }
        public void DrawPicture(Picture picture, in System.Numerics.Matrix3x2 world, RectF dest, RectF source, Color tint) { }
        public void FillRect(in System.Numerics.Matrix3x2 world, RectF dest, Color color) => Bars.Add(dest);
        public void DrawText(ReadOnlyMemory<char> text, float size, in System.Numerics.Matrix3x2 world, System.Numerics.Vector2 position, Color color) { }
        public void SetClip(RectF? canvasRect) { }
        public void End() { }
    }
}
