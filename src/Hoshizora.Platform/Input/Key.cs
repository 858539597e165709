/*
 * Names the keys that InputSystem queues and offers to handlers; None fills events that carry no
 * key.
 */
namespace Hoshizora.Platform.Input;

public enum Key
{
    None, Escape, Enter, Backspace, Delete, Tab, Space, Left, Right, Up, Down, Home, End, PageUp, PageDown, F11,
    D1, D2, D3, D4, V,
}
