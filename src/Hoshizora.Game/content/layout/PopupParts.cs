/*
 * Adds the three pieces of a small popup to a scene object: a full-size touch blocker, a centred
 * panel and a pill button. The helpers keep no state between calls and each returns what it made,
 * so a caller can hang pills on the panel and wire them up. Colours are shared through the static
 * fields.
 */
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>Pieces the small popups share: the dimmed blocker, the cream panel and the pill buttons.</summary>
public static class PopupParts
{
    public static readonly Color t_ink = Color.FromRgb(0x262b5e);
    public static readonly Color t_accent = Color.FromRgb(0xd0487a);
    public static readonly Color t_dim = Color.FromRgb(0x0b0f2a, 0.6f);
    public static readonly Color t_buttonOutline = Color.FromRgb(0x262b5e, 0.55f);

    public static SceneObject AddRayBlock(SceneObject root)
    {
        var block = root.AddFull("RayBlock");
        block.AddComponent<TouchBlocker>(b => b.DimColor = t_dim);
        return block;
    }

    public static SceneObject AddPanel(SceneObject root, float width, float height, float y = 0)
    {
        var panel = root.Add("PopupBase", Anchor.Center, 0, y, width, height);
        panel.AddImage(Panels.Popup.Picture, slice: Panels.Popup.Border, raycast: true);
        return panel;
    }

    /// <summary>
    /// The slice border comes from the resting picture, and only the picture is taken from the
    /// pressed pill. Positions count from the parent's top edge.
    /// </summary>
    public static Button AddPill(SceneObject parent, string name, string label, ButtonColor color, float x, float y, float width, float height = 132, float fontSize = 48)
    {
        var o = parent.Add(name, Anchor.Top, x, y, width, height);
        var pill = Buttons.Pill(color);
        var b = o.AddButton(pill.Picture, label, fontSize, Color.White, outline: t_buttonOutline, slice: pill.Border,
            pressed: Buttons.PillPressed(color).Picture);
        // The pill's face sits above its lip; centre the word on the face.
        var text = o.Find("Label");
        // Y grows downward, so the negative offset lifts the word. A button without a child called
        // "Label" is left as it is.
        if (text != null) text.AnchoredPosition = new System.Numerics.Vector2(0, -Buttons.PressDepth);
        return b;
    }
}
