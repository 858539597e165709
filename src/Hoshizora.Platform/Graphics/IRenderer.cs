using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Platform.Graphics;

/// <summary>What a drawing backend offers: pictures, flat rectangles and text, under an optional clip.</summary>
public interface IRenderer
{
    /// <summary>Measures and shapes text the same way it will be drawn.</summary>
    ITextMeasurer Text { get; }

    /// <summary>Screen pixels per canvas unit, so drawing can spend less on detail too fine to see.</summary>
    float PixelsPerUnit { get; }

    void Begin(Color clearColor);

    /// <summary>Draws the source rectangle (picture pixels) of a picture into a local rectangle transformed by world.</summary>
    void DrawPicture(Picture picture, in Matrix3x2 world, RectF dest, RectF source, Color tint);

    void FillRect(in Matrix3x2 world, RectF dest, Color color);

    /// <summary>Draws one run of text (often a stretch of a longer string) whose top-left is at the local position.</summary>
    void DrawText(ReadOnlyMemory<char> text, float size, in Matrix3x2 world, Vector2 position, Color color);

    /// <summary>
    /// Readies what drawing this text at this size will need (a font's glyphs and the spacing of their
    /// pairs, made once and kept), without drawing anything, so that a text made of the same letters
    /// later draws without making anything new. A backend that keeps nothing does nothing.
    /// </summary>
    void PrepareText(string text, float size, in Matrix3x2 world) { }

    /// <summary>Makes now what drawing this picture will need (its texture), without drawing it.</summary>
    void PreparePicture(Picture picture) { }

    /// <summary>
    /// Puts out again what this drawable drew in the frame before, when its look and whatever of
    /// the renderer's own that drawing depended on are the same; false when it is to be drawn
    /// (between <see cref="BeginPiece"/> and <see cref="EndPiece"/>). A backend that keeps nothing draws.
    /// </summary>
    bool Repeat(DrawMemo memo, in DrawLook look) => false;

    /// <summary>Starts a drawable's drawing that <see cref="Repeat"/> may put out again later.</summary>
    void BeginPiece(DrawMemo memo) { }

    /// <summary>Ends the drawing begun by <see cref="BeginPiece"/>, made under this look.</summary>
    void EndPiece(DrawMemo memo, in DrawLook look) { }

    /// <summary>Restricts drawing to a canvas rectangle; null lifts it.</summary>
    void SetClip(RectF? canvasRect);

    void End();
}
