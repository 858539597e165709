using Hoshizora.Platform.Input;

namespace Hoshizora.Desktop.Input;

/// <summary>
/// A held key pressed again and again, as desktop menus and text fields do: the last key pressed
/// repeats after a short delay while it stays down. Only moving and deleting keys repeat; a held
/// Enter or Escape does not press twice.
/// </summary>
public sealed class KeyRepeat
{
    public const float Delay = 0.4f, Interval = 1f / 15f;

    Key _held;
    KeyModifiers _mods;
    float _timer;

    public static bool Repeats(Key key) =>
        key is Key.Left or Key.Right or Key.Up or Key.Down or Key.Tab or Key.Backspace or Key.Delete or Key.PageUp or Key.PageDown;

    /// <summary>A key went down now.</summary>
    public void Pressed(Key key, KeyModifiers mods)
    {
        if (!Repeats(key)) return;
        _held = key;
        _mods = mods;
        _timer = Delay;
    }

    /// <summary>Advances the time; the repeated presses due, or none once the key is up.</summary>
    public int Update(float dt, Func<Key, bool> isDown, out Key key, out KeyModifiers mods)
    {
        key = _held;
        mods = _mods;
        if (_held == Key.None) return 0;
        if (!isDown(_held)) { _held = Key.None; return 0; }
        _timer -= dt;
        int count = 0;
        // A long stall repeats at most a few times rather than a burst of every missed interval.
        while (_timer <= 0 && count < 3) { _timer += Interval; count++; }
        if (_timer <= 0) _timer = Interval;
        return count;
    }
}
