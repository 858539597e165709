using Hoshizora.Platform.Input;
using Microsoft.Xna.Framework.Input;
using Key = Hoshizora.Platform.Input.Key;

namespace Hoshizora.Desktop.Input;

/// <summary>
/// A gamepad as the keyboard: the D-pad and the left stick are the arrow keys, A is Enter, B is
/// Escape, the shoulder buttons are Tab and Shift+Tab. The stick counts once it leans past
/// <see cref="StickPress"/> and lets go below <see cref="StickRelease"/>, so a stick resting near
/// the edge does not chatter; a held direction repeats like a held key.
/// </summary>
public sealed class GamePadMapping
{
    public const float StickPress = 0.5f, StickRelease = 0.3f;

    static readonly (Buttons Button, Key Key, KeyModifiers Mods)[] t_buttons =
    {
        (Buttons.DPadUp, Key.Up, KeyModifiers.None), (Buttons.DPadDown, Key.Down, KeyModifiers.None),
        (Buttons.DPadLeft, Key.Left, KeyModifiers.None), (Buttons.DPadRight, Key.Right, KeyModifiers.None),
        (Buttons.A, Key.Enter, KeyModifiers.None), (Buttons.B, Key.Escape, KeyModifiers.None),
        (Buttons.RightShoulder, Key.Tab, KeyModifiers.None), (Buttons.LeftShoulder, Key.Tab, KeyModifiers.Shift),
    };

    readonly KeyRepeat _repeat = new();
    readonly Func<Key, bool> _isHeld;
    GamePadState _last, _now;
    Key _stick;

    public GamePadMapping() => _isHeld = IsHeld;

    /// <summary>One frame of the pad's state; presses go to <paramref name="press"/>.</summary>
    public void Read(GamePadState now, float dt, Action<Key, KeyModifiers> press)
    {
        _now = now;
        if (!now.IsConnected) { _last = now; _stick = Key.None; return; }
        foreach (var (button, key, mods) in t_buttons)
        {
            if (!now.IsButtonDown(button) || _last.IsButtonDown(button)) continue;
            press(key, mods);
            _repeat.Pressed(key, mods);
        }
        var stick = StickDirection(now.ThumbSticks.Left, _stick);
        if (stick != _stick && stick != Key.None) { press(stick, KeyModifiers.None); _repeat.Pressed(stick, KeyModifiers.None); }
        _stick = stick;
        int repeats = _repeat.Update(dt, _isHeld, out var held, out var heldMods);
        for (int i = 0; i < repeats; i++) press(held, heldMods);
        _last = now;
    }

    /// <summary>The arrow the stick leans towards (its larger axis; up is positive), keeping the last one until it lets go.</summary>
    public static Key StickDirection(Microsoft.Xna.Framework.Vector2 s, Key last)
    {
        float ax = MathF.Abs(s.X), ay = MathF.Abs(s.Y);
        if (MathF.Max(ax, ay) >= StickPress) return ax >= ay ? (s.X > 0 ? Key.Right : Key.Left) : (s.Y > 0 ? Key.Up : Key.Down);
        return MathF.Max(ax, ay) > StickRelease ? last : Key.None;
    }

    bool IsHeld(Key key)
    {
        if (_stick == key) return true;
        foreach (var (button, k, _) in t_buttons) if (k == key && _now.IsButtonDown(button)) return true;
        return false;
    }
}
