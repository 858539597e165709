using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>A marker kept for scene data that names it; it does nothing.</summary>
public sealed class ScreenShotter : Component
{
}
