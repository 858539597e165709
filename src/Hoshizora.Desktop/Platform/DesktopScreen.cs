using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// The screen as the game sees it: the 9:16 canvas area drawn in the window. The bars around it
/// are ours, so the whole canvas is safe.
/// </summary>
public sealed class DesktopScreen : IScreen
{
    public int Width { get; set; } = (int)Runtime.CanvasWidth;
    public int Height { get; set; } = (int)Runtime.CanvasHeight;
    public RectF SafeArea => new(0, 0, Width, Height);
    public bool KeepAwake { get; set; }
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>Set by the window to what its renderer paints big pictures at.</summary>
    public float ArtDensity { get; set; } = 1;
}
