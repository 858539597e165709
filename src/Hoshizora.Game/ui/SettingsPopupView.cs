using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>The その他の設定 page's objects: three switches, the window-size reset, the three save tools and close.</summary>
public sealed record SettingsPopupView(SceneObject Panel, SceneObject RayBlock, Toggle FullScreen, Toggle MuteInBackground, Toggle ReducedMotion,
    Button ResetWindow, Button Export, Button Import, Button Restore, Button Close, BasicAnimationController? Animation = null)
    : PopupView(Panel, RayBlock, Animation);
