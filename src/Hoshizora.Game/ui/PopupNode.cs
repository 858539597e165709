using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>A marker for popup content; carries nothing of its own.</summary>
public sealed class PopupNode : Component
{
}
