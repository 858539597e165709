using Hoshizora.Platform.Core;

namespace Hoshizora.Desktop.Tests.Services;

/// <summary>Counts the frames in which it was ticked.</summary>
sealed class FrameProbe : Component
{
    public int Frames { get; private set; }

    protected override void Update(float dt) => Frames++;
}
