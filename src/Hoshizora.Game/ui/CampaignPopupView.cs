using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>The campaign's objects: the account-name field, send, the author's page and close.</summary>
public sealed record CampaignPopupView(SceneObject Panel, SceneObject RayBlock, TextInput Input, Button OK, Button Post, Button OpenTwitter,
    BasicAnimationController? Animation = null) : PopupView(Panel, RayBlock, Animation);
