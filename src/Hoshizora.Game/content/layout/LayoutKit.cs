using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>
/// The few building blocks our screens share: pill and round buttons, plates, lettering. Each is placed by a
/// <see cref="Box"/> (or a <see cref="Flow"/> moves it) and drawn with a named look (<see cref="TextLooks"/>, <see cref="PanelLooks"/>).
/// </summary>
public static class LayoutKit
{
    public static readonly Color Ink = Palette.Navy.Color;
    public static readonly Color SoftInk = Color.FromRgb(0x6A5E8C);
    public static readonly Color Cream = Palette.Cream.Color;
    public static readonly Color Gold = Palette.Gold.Color;

    /// <summary>A particle emitter of the given look on the object, emitting from the start or waiting to be started.</summary>
    public static Particle2D Particles(SceneObject o, Particle2DLook look, bool emitting) =>
        o.AddComponent<Particle2D>(p =>
        {
            p.Bind(look);
            p.EnableEmit = emitting;
        });

    /// <summary>A candy pill button with white outlined lettering that sinks with the face when pressed.</summary>
    public static Button Pill(SceneObject parent, string name, ButtonColor color, string label, Box box, float fontSize = 48) =>
        // The face is the upper part of the picture; the lip below it is not part of the lettering's box.
        Pill(parent, name, color, label, box, TextLooks.ButtonLettering.Sized(fontSize), sliceScale: 1f,
            face: Box.Fill(-24, -Buttons.PressDepth - 8, 0, -Buttons.PressDepth / 2f),
            tint: b => { b.DisabledColor = Color.White; b.PressedColor = Color.White; });

    public static Button Pill(SceneObject parent, string name, ButtonColor color, string label, Anchor anchor,
        float x, float y, float width, float height, float fontSize = 48) =>
        Pill(parent, name, color, label, new Box(anchor, x, y, width, height), fontSize);

    /// <summary>
    /// The pill every screen and popup builds: the stretched candy picture, the lettering in the <paramref name="face"/>
    /// box on its face, the pressed and grey pictures, and the colours <paramref name="tint"/> gives the button.
    /// </summary>
    internal static Button Pill(SceneObject parent, string name, ButtonColor color, string label, Box box, TextLook lettering,
        float sliceScale, Box face, Action<Button> tint)
    {
        var o = parent.Add(name, box);
        var sprite = Buttons.Pill(color);
        o.AddImage(sprite.Picture, raycast: true, slice: sprite.Border, sliceScale: sliceScale);
        o.Add("Label", face).AddLabel(label, lettering);
        return o.AddComponent<Button>(b =>
        {
            b.PressedPicture = Buttons.PillPressed(color).Picture;
            b.DisabledPicture = Buttons.Pill(ButtonColor.Grey).Picture;
            tint(b);
        });
    }

    /// <summary>A round icon button that keeps its colour when pressed; the box is its square.</summary>
    public static Button Round(SceneObject parent, string name, ButtonIcon icon, Box box) =>
        Round(parent, name, icon, box, b => b.PressedColor = Color.White);

    public static Button Round(SceneObject parent, string name, ButtonIcon icon, Anchor anchor, float x, float y, float size = 140) =>
        Round(parent, name, icon, Box.Square(anchor, x, y, size));

    /// <summary>A round icon button; <paramref name="tint"/> gives it its colours.</summary>
    internal static Button Round(SceneObject parent, string name, ButtonIcon icon, Box box, Action<Button> tint)
    {
        var o = parent.Add(name, box);
        o.AddImage(Buttons.Round(icon), raycast: true);
        return o.AddComponent<Button>(b => { b.PressedPicture = Buttons.RoundPressed(icon); tint(b); });
    }

    /// <summary>A stretchable plate of the given look.</summary>
    public static SceneObject Plate(SceneObject parent, string name, PanelLook look, Box box)
    {
        var o = parent.Add(name, box);
        o.AddImage(look.Sprite.Picture, raycast: look.Raycast, slice: look.Sprite.Border, sliceScale: look.SliceScale);
        return o;
    }

    /// <summary>A stretchable plate of the given panel art; a <paramref name="raycast"/> plate takes the touches on it.</summary>
    public static SceneObject Plate(SceneObject parent, string name, UiSprite sprite, Anchor anchor, float x, float y, float width, float height,
        bool raycast = false) =>
        Plate(parent, name, new PanelLook(sprite, raycast), new Box(anchor, x, y, width, height));

    /// <summary>A label of the given look in its own child.</summary>
    public static Label Text(SceneObject parent, string name, string text, TextLook look, Box box) =>
        parent.Add(name, box).AddLabel(text, look);

    public static Label Text(SceneObject parent, string name, string text, float size, Color color, Anchor anchor,
        float x, float y, float? width, float? height, TextAlign align = TextAlign.MiddleCenter, Color? outline = null, float outlineWidth = 4,
        TextOverflow overflow = TextOverflow.ShrinkLine) =>
        Text(parent, name, text, new TextLook(size, color, align, outline, outlineWidth, overflow), new Box(anchor, x, y, width, height));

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
