using Hoshizora.Desktop.Input;
using Hoshizora.Platform.Input;
using Microsoft.Xna.Framework.Input;
using Key = Hoshizora.Platform.Input.Key;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Hoshizora.Desktop.Tests.Input;

/// <summary>The gamepad and the keyboard as the game sees them, fed with made-up states (this machine has no pad).</summary>
public sealed class PadAndKeyboardMappingTests
{
    const float Frame = 1f / 60f;

    static GamePadState Pad(Buttons buttons = 0, float stickX = 0, float stickY = 0)
    {
        var dpad = new GamePadDPad(
            (buttons & Buttons.DPadUp) != 0 ? ButtonState.Pressed : ButtonState.Released, (buttons & Buttons.DPadDown) != 0 ? ButtonState.Pressed : ButtonState.Released,
            (buttons & Buttons.DPadLeft) != 0 ? ButtonState.Pressed : ButtonState.Released, (buttons & Buttons.DPadRight) != 0 ? ButtonState.Pressed : ButtonState.Released);
        return new GamePadState(new GamePadThumbSticks(new XVector2(stickX, stickY), XVector2.Zero), new GamePadTriggers(0, 0), new GamePadButtons(buttons), dpad);
    }

    static List<string> Feed(GamePadMapping map, params GamePadState[] frames)
    {
        var got = new List<string>();
        foreach (var f in frames) map.Read(f, Frame, (k, m) => got.Add(m == KeyModifiers.None ? k.ToString() : m + "+" + k));
        return got;
    }

    [Fact]
    public void Buttons_and_the_d_pad_press_once_when_they_go_down()
    {
        var map = new GamePadMapping();
        Assert.Equal(["Enter", "Escape", "Down", "Tab", "Shift+Tab", "Up"],
            Feed(map, Pad(), Pad(Buttons.A), Pad(Buttons.A), Pad(), Pad(Buttons.B), Pad(Buttons.DPadDown), Pad(),
                Pad(Buttons.RightShoulder), Pad(Buttons.LeftShoulder), Pad(Buttons.DPadUp)));
    }

    [Theory]
    [InlineData(0.9f, 0.1f, Key.None, Key.Right)]
    [InlineData(-0.6f, 0.55f, Key.None, Key.Left)]
    [InlineData(0.2f, 0.7f, Key.None, Key.Up)]           // up is positive on the stick
    [InlineData(0.1f, -0.8f, Key.None, Key.Down)]
    [InlineData(0.45f, 0, Key.None, Key.None)]           // not far enough to count
    [InlineData(0.45f, 0, Key.Right, Key.Right)]         // but far enough to keep a lean that counted
    [InlineData(0.25f, 0, Key.Right, Key.None)]          // let go
    public void The_stick_leans_towards_its_larger_axis_with_a_gap_between_press_and_release(float x, float y, Key last, Key expected) =>
        Assert.Equal(expected, GamePadMapping.StickDirection(new XVector2(x, y), last));

    [Fact]
    public void A_stick_held_over_presses_once_then_repeats_like_a_held_key_and_a_disconnected_pad_is_silent()
    {
        var map = new GamePadMapping();
        var frames = new List<GamePadState> { Pad() };
        // Held to the right for one second: one press, then repeats after the delay.
        for (int i = 0; i < 60; i++) frames.Add(Pad(stickX: 0.8f));
        var got = Feed(map, frames.ToArray());
        int expectedRepeats = (int)((1f - KeyRepeat.Delay - Frame) / KeyRepeat.Interval) + 1;
        Assert.All(got, k => Assert.Equal("Right", k));
        Assert.InRange(got.Count, expectedRepeats, expectedRepeats + 2);
        // Wobbling near the edge does not chatter.
        Assert.Empty(Feed(map, Pad(stickX: 0.45f), Pad(stickX: 0.55f), Pad(stickX: 0.4f)).Where(k => k != "Right").ToList());
        Assert.Empty(Feed(map, default(GamePadState), default(GamePadState)));
    }

    [Fact]
    public void Keys_carry_shift_and_ctrl_digits_come_from_both_rows_and_only_moving_keys_repeat()
    {
        var reader = new KeyboardReader();
        var got = new List<string>();
        void Down(Keys key, params Keys[] held) =>
            reader.KeyDown(key, new KeyboardState([.. held, key]), (k, m) => got.Add(m == KeyModifiers.None ? k.ToString() : m + "+" + k));
        Down(Keys.Tab, Keys.LeftShift);
        reader.KeyUp(Keys.Tab);
        Down(Keys.V, Keys.RightControl);
        reader.KeyUp(Keys.V);
        Down(Keys.D2);
        Down(Keys.NumPad3);
        Down(Keys.F5);                      // not a key of the game
        Assert.Equal(["Shift+Tab", "Control+V", "D2", "D3"], got);

        // The system repeats held keys: Enter presses once, Down again and again, until let go.
        got.Clear();
        for (int i = 0; i < 5; i++) Down(Keys.Enter);
        for (int i = 0; i < 5; i++) Down(Keys.Down);
        Assert.Equal(["Enter", "Down", "Down", "Down", "Down", "Down"], got);
        reader.KeyUp(Keys.Enter);
        Down(Keys.Enter);
        // Leaving the window lets go of everything, so the next press is a press.
        reader.Release();
        Down(Keys.D2);
        Assert.Equal(["Enter", "Down", "Down", "Down", "Down", "Down", "Enter", "D2"], got);
    }
}
