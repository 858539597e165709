/*
 * Keeps screen values in memory; the safe area is computed on each read, so it follows changes to
 * Width and Height.
 */
using Hoshizora.Platform.Core;

namespace Hoshizora.Platform.Services.InMemory;

public sealed class FixedScreen : IScreen
{
    public int Width { get; set; } = 1080;
    public int Height { get; set; } = 1920;
    public RectF SafeArea => new(0, 0, Width, Height);
    public bool KeepAwake { get; set; }
    public int TargetFrameRate { get; set; } = -1;
}
