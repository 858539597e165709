namespace Hoshizora.Platform.Graphics;

/// <summary>
/// A drawable's place for a renderer to keep what it made of its last drawing (which of the
/// frame's sprites were its own, under which look and clip), so that an unchanged drawable costs a
/// copy. Made with the drawable, so keeping a record makes no garbage; only the renderer named in
/// <see cref="Keeper"/> reads the rest.
/// </summary>
public sealed class DrawMemo
{
    /// <summary>Who keeps the record; another renderer finds a record not its own and draws.</summary>
    public object? Keeper { get; set; }
    /// <summary>The keeper's count of the frame the drawing was made or copied in; -1 when it may not be copied.</summary>
    public int Frame { get; set; } = -1;
    /// <summary>Where the drawing's sprites start in that frame, and how many there are.</summary>
    public int Start { get; set; }
    public int Count { get; set; }
    public DrawLook Look { get; set; }
    /// <summary>The keeper's count of changes to what its sprites show, when the drawing was made.</summary>
    public int Contents { get; set; }
    /// <summary>The clip it was made under, in the keeper's own terms.</summary>
    public bool Clipped { get; set; }
    public int ClipX { get; set; }
    public int ClipY { get; set; }
    public int ClipWidth { get; set; }
    public int ClipHeight { get; set; }
    /// <summary>What the keeper is to keep alive while the drawing is copied (a texture it draws from).</summary>
    public object? Uses { get; set; }
}
