using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The few building blocks our screens share: pill and round buttons, plates, outlined lettering.</summary>
public static class LayoutKit
{
    public static readonly Color Ink = Color.FromRgb(0x262B5E);
    public static readonly Color Cream = Color.FromRgb(0xFFF7E6);
    public static readonly Color Gold = Color.FromRgb(0xFFD45C);

    /// <summary>A candy pill button with white outlined lettering that sinks with the face when pressed.</summary>
    public static Button Pill(SceneObject parent, string name, ButtonColor color, string label, Anchor anchor,
        float x, float y, float width, float height, float fontSize = 48) =>
        // The face is the upper part of the picture; the lip below it is not part of the lettering's box.
        Pill(parent, name, color, label, anchor, x, y, width, height, fontSize, sliceScale: 1f,
            faceY: -Buttons.PressDepth / 2f, faceHeight: -Buttons.PressDepth - 8, outlineWidth: 5,
            tint: b => { b.DisabledColor = Color.White; b.PressedColor = Color.White; });

    /// <summary>
    /// The pill every screen and popup builds: the stretched candy picture, the lettering in the box
    /// (<paramref name="faceY"/>, <paramref name="faceHeight"/>) on its face, the pressed and grey pictures,
    /// and the colours <paramref name="tint"/> gives the button.
    /// </summary>
    internal static Button Pill(SceneObject parent, string name, ButtonColor color, string label, Anchor anchor,
        float x, float y, float width, float height, float fontSize, float sliceScale, float faceY, float faceHeight,
        float outlineWidth, Action<Button> tint)
    {
        var o = parent.Add(name, anchor, x, y, width, height);
        var sprite = Buttons.Pill(color);
        o.AddImage(sprite.Picture, raycast: true, slice: sprite.Border, sliceScale: sliceScale);
        var text = o.Add("Label", Anchor.Stretch, 0, faceY, -24, faceHeight);
        text.AddLabel(label, fontSize, Color.White, outline: Ink, outlineWidth: outlineWidth, overflow: TextOverflow.Shrink);
        return o.AddComponent<Button>(b =>
        {
            b.PressedPicture = Buttons.PillPressed(color).Picture;
            b.DisabledPicture = Buttons.Pill(ButtonColor.Grey).Picture;
            tint(b);
        });
    }

    /// <summary>A round icon button that keeps its colour when pressed.</summary>
    public static Button Round(SceneObject parent, string name, ButtonIcon icon, Anchor anchor, float x, float y, float size = 140) =>
        Round(parent, name, icon, anchor, x, y, size, b => b.PressedColor = Color.White);

    /// <summary>A round icon button; <paramref name="tint"/> gives it its colours.</summary>
    internal static Button Round(SceneObject parent, string name, ButtonIcon icon, Anchor anchor, float x, float y, float size, Action<Button> tint)
    {
        var o = parent.Add(name, anchor, x, y, size, size);
        o.AddImage(Buttons.Round(icon), raycast: true);
        return o.AddComponent<Button>(b => { b.PressedPicture = Buttons.RoundPressed(icon); tint(b); });
    }

    /// <summary>A stretchable plate of the given panel art; a <paramref name="raycast"/> plate takes the touches on it.</summary>
    public static SceneObject Plate(SceneObject parent, string name, UiSprite sprite, Anchor anchor, float x, float y, float width, float height,
        bool raycast = false)
    {
        var o = parent.Add(name, anchor, x, y, width, height);
        o.AddImage(sprite.Picture, raycast: raycast, slice: sprite.Border);
        return o;
    }

    public static Label Text(SceneObject parent, string name, string text, float size, Color color, Anchor anchor,
        float x, float y, float? width, float? height, TextAlign align = TextAlign.MiddleCenter, Color? outline = null, float outlineWidth = 4,
        TextOverflow overflow = TextOverflow.ShrinkLine)
    {
        var o = parent.Add(name, anchor, x, y, width, height);
        return o.AddLabel(text, size, color, align, outline, outlineWidth, overflow);
    }

    public static void Backdrop(SceneObject root, Picture picture) =>
        root.AddFull("Background").AddImage(picture);

    /// <summary>A scene's root over the whole screen, with its backdrop picture behind everything else.</summary>
    public static SceneObject RootWithBackdrop(Runtime rt, string name, Picture backdrop)
    {
        var root = rt.CreateObject(name);
        root.Place(Anchor.Stretch);
        Backdrop(root, backdrop);
        return root;
    }
}
