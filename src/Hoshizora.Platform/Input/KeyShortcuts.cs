using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Platform.Input;

/// <summary>
/// Keys that press buttons of a screen, each as a click would, and only while a click could reach
/// the button (a popup over the screen silences them). The arrow keys stop being shortcuts while
/// the focus ring shows (then they move the ring), unless a screen says otherwise.
/// </summary>
public sealed class KeyShortcuts : Component, IKeyHandler
{
    readonly List<(Key Key, Button Button, bool OverRing)> _keys = new();

    /// <param name="overRing">An arrow key that stays a shortcut while the focus ring shows.</param>
    public KeyShortcuts Add(Key key, Button? button, bool overRing = false)
    {
        if (button != null) _keys.Add((key, button, overRing));
        return this;
    }

    public bool HandleKey(Key key)
    {
        bool arrow = key is Key.Left or Key.Right or Key.Up or Key.Down;
        foreach (var (k, button, overRing) in _keys)
        {
            if (k != key || (arrow && !overRing && Runtime.Input.Focus.IsVisible)) continue;
            if (Runtime.Input.IsReachable(button) && button.Click()) return true;
        }
        return false;
    }
}
