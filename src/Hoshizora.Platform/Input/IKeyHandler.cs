namespace Hoshizora.Platform.Input;

/// <summary>
/// Offered keys that no text field took, topmost first in drawing order; return true to take it.
/// Popups answer Escape and Enter this way.
/// </summary>
public interface IKeyHandler
{
    bool HandleKey(Key key);
}
