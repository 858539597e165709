using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>The review request's three answers: review now, not now, never.</summary>
public sealed record ReviewPopupView(SceneObject Panel, SceneObject RayBlock, Button ReviewSuru, Button ReviewImahaSinai, Button ReviewSinai,
    BasicAnimationController? Animation = null) : PopupView(Panel, RayBlock, Animation);
