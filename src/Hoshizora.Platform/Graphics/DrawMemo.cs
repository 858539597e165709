namespace Hoshizora.Platform.Graphics;

/// <summary>
/// A drawable's place for a renderer to keep what it made of its last drawing (which of the
/// frame's sprites were its own, under which look), so that an unchanged drawable costs a copy.
/// </summary>
public sealed class DrawMemo
{
    /// <summary>The renderer's own record; another renderer finds a record not its own and draws.</summary>
    public object? Kept { get; set; }
}
