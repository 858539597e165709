using Hoshizora.Platform.Input;
using Microsoft.Xna.Framework.Input;
using Key = Hoshizora.Platform.Input.Key;

namespace Hoshizora.Desktop.Input;

/// <summary>The keyboard's state each frame as the game's key presses, with Shift and Ctrl, and held keys repeating.</summary>
public sealed class KeyboardReader
{
    static readonly (Keys Xna, Key Key)[] t_keys =
    {
        (Keys.Escape, Key.Escape), (Keys.Enter, Key.Enter), (Keys.Back, Key.Backspace), (Keys.Delete, Key.Delete), (Keys.Tab, Key.Tab),
        (Keys.Space, Key.Space), (Keys.Left, Key.Left), (Keys.Right, Key.Right), (Keys.Up, Key.Up), (Keys.Down, Key.Down),
        (Keys.Home, Key.Home), (Keys.End, Key.End), (Keys.PageUp, Key.PageUp), (Keys.PageDown, Key.PageDown),
        (Keys.D1, Key.D1), (Keys.D2, Key.D2), (Keys.D3, Key.D3), (Keys.D4, Key.D4),
        (Keys.NumPad1, Key.D1), (Keys.NumPad2, Key.D2), (Keys.NumPad3, Key.D3), (Keys.NumPad4, Key.D4), (Keys.V, Key.V),
    };

    readonly KeyRepeat _repeat = new();
    readonly Func<Key, bool> _isHeld;
    KeyboardState _last, _now;

    public KeyboardReader() => _isHeld = IsDown;

    /// <summary>Reads one frame. Presses count only while the window has the keyboard (F11 is the window's own, not read here).</summary>
    public void Read(KeyboardState now, float dt, bool active, Action<Key, KeyModifiers> press)
    {
        _now = now;
        if (active)
        {
            var mods = Modifiers(now);
            foreach (var (xna, key) in t_keys)
            {
                if (!now.IsKeyDown(xna) || _last.IsKeyDown(xna)) continue;
                press(key, mods);
                _repeat.Pressed(key, mods);
            }
            int repeats = _repeat.Update(dt, _isHeld, out var held, out var heldMods);
            for (int i = 0; i < repeats; i++) press(held, heldMods);
        }
        _last = now;
    }

    public static KeyModifiers Modifiers(KeyboardState s) =>
        (s.IsKeyDown(Keys.LeftShift) || s.IsKeyDown(Keys.RightShift) ? KeyModifiers.Shift : KeyModifiers.None)
        | (s.IsKeyDown(Keys.LeftControl) || s.IsKeyDown(Keys.RightControl) ? KeyModifiers.Control : KeyModifiers.None);

    bool IsDown(Key key)
    {
        foreach (var (xna, k) in t_keys) if (k == key && _now.IsKeyDown(xna)) return true;
        return false;
    }
}
