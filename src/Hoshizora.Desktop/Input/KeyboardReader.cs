using Hoshizora.Platform.Input;
using Microsoft.Xna.Framework.Input;
using Key = Hoshizora.Platform.Input.Key;

namespace Hoshizora.Desktop.Input;

/// <summary>
/// The window's key events as the game's key presses, with Shift and Ctrl. Events, not polling: a
/// tap shorter than a frame still counts. A key the system repeats while held presses again only
/// when it moves or deletes, so a held Enter does not buy twice.
/// </summary>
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

    readonly HashSet<Keys> _held = new();

    /// <summary>A key went down (or the system repeated it); <paramref name="state"/> gives the modifiers held with it.</summary>
    public void KeyDown(Keys xna, KeyboardState state, Action<Key, KeyModifiers> press)
    {
        bool repeat = !_held.Add(xna);
        var key = Map(xna);
        if (key == Key.None || (repeat && !KeyRepeat.Repeats(key))) return;
        press(key, Modifiers(state));
    }

    public void KeyUp(Keys xna) => _held.Remove(xna);

    /// <summary>The window lost the keyboard: whatever was held is let go.</summary>
    public void Release() => _held.Clear();

    static Key Map(Keys xna)
    {
        foreach (var (x, k) in t_keys) if (x == xna) return k;
        return Key.None;
    }

    public static KeyModifiers Modifiers(KeyboardState s) =>
        (s.IsKeyDown(Keys.LeftShift) || s.IsKeyDown(Keys.RightShift) ? KeyModifiers.Shift : KeyModifiers.None)
        | (s.IsKeyDown(Keys.LeftControl) || s.IsKeyDown(Keys.RightControl) ? KeyModifiers.Control : KeyModifiers.None);
}
