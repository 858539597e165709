using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>
/// What the desktop's own overlays (the promotion, the share panel) share: a root above every screen
/// that outlives scene changes and dims and blocks what is under it, the popups' framed panel and pill buttons.
/// </summary>
public static class OverlayLayout
{
    public static readonly Color Ink = LayoutKit.Ink;
    public static readonly Color Cream = LayoutKit.Cream;

    /// <summary>The overlays' lettering: their own ink, centred and wrapped, without an outline.</summary>
    public static readonly TextLook Text = new(46, Ink);

    /// <summary>The overlay's root at <paramref name="layerOrder"/>, dimming the screen under it by <paramref name="dim"/>.</summary>
    public static SceneObject AddRoot(Runtime rt, string name, int layerOrder, float dim)
    {
        var root = rt.CreateObject(name);
        root.SurvivesSceneChange = true;
        root.Place(Anchor.Stretch);
        root.AddComponent<DrawLayer>(l => l.Order = layerOrder);
        root.AddComponent<TouchBlocker>(b => b.DimColor = Color.FromRgb(0x0b0f2a, dim));
        root.AddComponent<ModalOverlay>();
        return root;
    }

    /// <summary>The game's framed cream panel in the middle of the overlay.</summary>
    public static SceneObject AddPanel(SceneObject root, float y, float width, float height) =>
        LayoutKit.Plate(root, "Panel", PanelLooks.Popup, new Box(Anchor.Center, 0, y, width, height));

    /// <summary>A glossy pill button with its label, as on every popup.</summary>
    public static Button AddButton(SceneObject panel, string name, Box box, string label, float labelSize, ButtonColor color) =>
        PopupLook.AddPill(panel, name, box, color, label, labelSize);
}
