using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>
/// How the scene's popups share the screen: the one that opens goes on top of any already showing,
/// and none opens while a modal overlay covers the screen, so the player always sees the popup that
/// takes the input.
/// </summary>
public static class PopupStacking
{
    /// <summary>Shows or hides a popup's panel and blocker; a popup being shown is raised above its open siblings.</summary>
    public static void SetShown(Component popup, SceneObject? popupBase, SceneObject? rayBlock, bool active)
    {
        if (active) popup.Owner.SetAsLastSibling();
        popupBase?.SetActive(active);
        rayBlock?.SetActive(active);
    }

    /// <summary>True while a modal overlay is up or on its way: a popup due to open waits for it.</summary>
    public static bool IsHeldBack(Runtime runtime) => runtime.FindComponent<ModalOverlay>() != null;
}
