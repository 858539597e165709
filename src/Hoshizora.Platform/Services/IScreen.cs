using Hoshizora.Platform.Core;

namespace Hoshizora.Platform.Services;

public interface IScreen
{
    int Width { get; }
    int Height { get; }
    RectF SafeArea { get; }
    bool KeepAwake { get; set; }
    int TargetFrameRate { get; set; }
}
