using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>The list popup's objects: the scrolled content, the list, the close pill and a row template per kind (by <see cref="ScrollPopup.PopType"/>).</summary>
public sealed record ScrollPopupView(SceneObject Panel, SceneObject RayBlock, SceneObject Content, ScrollList List, Button Close,
    IReadOnlyList<Template?> RowTemplates, BasicAnimationController? Animation = null) : PopupView(Panel, RayBlock, Animation);
