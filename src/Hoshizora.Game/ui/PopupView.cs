using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>
/// What every popup shows and hides: its panel and the dimming blocker behind it, and the controller of its
/// bounce (found below the popup when the layout gives none). Each popup's view adds its own objects.
/// </summary>
public abstract record PopupView(SceneObject Panel, SceneObject RayBlock, BasicAnimationController? Animation = null);
