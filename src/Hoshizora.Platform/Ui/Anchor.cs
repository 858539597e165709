/*
 * Turns a named preset into the anchor corners and pivot, as fractions with y running down, that
 * Flow.Arrange passes to SetRect for its items.
 */
using System.Numerics;

namespace Hoshizora.Platform.Ui;

/// <summary>Common anchor presets (y runs down: Top is 0).</summary>
public enum Anchor
{
    /// <summary>
    /// Center comes first, so it is the default value. A member added here without an arm in
    /// AnchorPresets.Of gets RightStretch's values instead of an error.
    /// </summary>
    Center, Top, Bottom, Left, Right, TopLeft, TopRight, BottomLeft, BottomRight,
    Stretch, TopStretch, BottomStretch, MiddleStretch, LeftStretch, RightStretch,
}

public static class AnchorPresets
{
    /// <summary>
    /// Min equal to Max on an axis fixes the size there; 0 to 1 stretches it. The pivot is the
    /// midpoint of the two: TopStretch spans x 0..1 at y 0, giving (0.5, 0). Flow.Arrange's offsets
    /// count on that.
    /// </summary>
    public static (Vector2 Min, Vector2 Max, Vector2 Pivot) Of(Anchor a) => a switch
    {
        Anchor.Center => (new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f)),
        Anchor.Top => (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0)),
        Anchor.Bottom => (new(0.5f, 1), new(0.5f, 1), new(0.5f, 1)),
        Anchor.Left => (new(0, 0.5f), new(0, 0.5f), new(0, 0.5f)),
        Anchor.Right => (new(1, 0.5f), new(1, 0.5f), new(1, 0.5f)),
        Anchor.TopLeft => (new(0, 0), new(0, 0), new(0, 0)),
        Anchor.TopRight => (new(1, 0), new(1, 0), new(1, 0)),
        Anchor.BottomLeft => (new(0, 1), new(0, 1), new(0, 1)),
        Anchor.BottomRight => (new(1, 1), new(1, 1), new(1, 1)),
        Anchor.Stretch => (new(0, 0), new(1, 1), new(0.5f, 0.5f)),
        Anchor.TopStretch => (new(0, 0), new(1, 0), new(0.5f, 0)),
        Anchor.BottomStretch => (new(0, 1), new(1, 1), new(0.5f, 1)),
        Anchor.MiddleStretch => (new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f)),
        Anchor.LeftStretch => (new(0, 0), new(0, 1), new(0, 0.5f)),
        _ => (new(1, 0), new(1, 1), new(1, 0.5f)),
    };
}
