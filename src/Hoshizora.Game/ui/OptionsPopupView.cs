using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>The options panel's objects: the two volume rows, the battle speed-up switch and the buttons.</summary>
public sealed record OptionsPopupView(SceneObject Panel, SceneObject RayBlock, Label SeVolume, Button SeMinus, Button SePlus,
    Label BgmVolume, Button BgmMinus, Button BgmPlus, Toggle SpeedMinique, Button Save, Button OtherSettings, Button Close,
    BasicAnimationController? Animation = null) : PopupView(Panel, RayBlock, Animation);
