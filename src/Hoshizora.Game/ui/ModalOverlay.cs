using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>
/// Marks something modal above every screen (the share panel, the promotion, a share on its way to
/// its panel). While one is live the scene's popups wait to open, so none pops hidden beneath it.
/// </summary>
public sealed class ModalOverlay : Component
{
}
