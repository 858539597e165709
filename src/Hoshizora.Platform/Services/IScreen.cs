using Hoshizora.Platform.Core;

namespace Hoshizora.Platform.Services;

public interface IScreen
{
    int Width { get; }
    int Height { get; }
    RectF SafeArea { get; }
    bool KeepAwake { get; set; }
    int TargetFrameRate { get; set; }

    /// <summary>Texels per canvas unit the art is best painted at ahead of being shown (1: the canvas's own size).</summary>
    float ArtDensity => 1;
}
