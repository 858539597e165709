namespace Hoshizora.Platform.Graphics;

/// <summary>
/// A drawable whose drawing follows from its <see cref="DrawLook"/> alone (and the renderer's own
/// state), so a renderer may repeat its last drawing while the look stays the same.
/// </summary>
public interface ILookDrawable : IDrawable
{
    DrawLook Look { get; }

    DrawMemo Memo { get; }
}
