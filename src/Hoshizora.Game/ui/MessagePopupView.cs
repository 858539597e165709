using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>The message box's objects: the text and the OK, Yes and No pills (OK alone or Yes and No show).</summary>
public sealed record MessagePopupView(SceneObject Panel, SceneObject RayBlock, Label Text, Button OK, Button Yes, Button No,
    BasicAnimationController? Animation = null) : PopupView(Panel, RayBlock, Animation);
