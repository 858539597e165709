using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>The save tools' list: its title, the scrolled content, the list, the close pill and the row template.</summary>
public sealed record SaveFileListView(SceneObject Panel, SceneObject RayBlock, Label Title, SceneObject Content, ScrollList List, Button Close,
    Template Row, BasicAnimationController? Animation = null) : PopupView(Panel, RayBlock, Animation);
