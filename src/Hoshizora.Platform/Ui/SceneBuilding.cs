using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;

namespace Hoshizora.Platform.Ui;

/// <summary>Short forms for declaring a layout: place a child, add an image, a label or a button.</summary>
public static class SceneBuilding
{
    /// <summary>
    /// A child placed by an anchor preset. For stretched axes width/height are insets (negative
    /// shrinks); for fixed axes they are the size. x and y move the pivot from the anchor.
    /// </summary>
    public static SceneObject Add(this SceneObject parent, string name, Anchor anchor = Anchor.Center,
        float x = 0, float y = 0, float? width = null, float? height = null)
    {
        var o = parent.AddChild(name);
        o.Place(anchor, x, y, width, height);
        return o;
    }

    public static SceneObject Place(this SceneObject o, Anchor anchor, float x = 0, float y = 0, float? width = null, float? height = null)
    {
        var (min, max, pivot) = AnchorPresets.Of(anchor);
        float w = width ?? (min.X == max.X ? 100 : 0);
        float h = height ?? (min.Y == max.Y ? 100 : 0);
        o.SetRect(min, max, pivot, new Vector2(x, y), new Vector2(w, h));
        return o;
    }

    /// <summary>A child placed in the box given.</summary>
    public static SceneObject Add(this SceneObject parent, string name, Box box) =>
        parent.Add(name, box.Anchor, box.X, box.Y, box.Width, box.Height);

    public static SceneObject Place(this SceneObject o, Box box) => o.Place(box.Anchor, box.X, box.Y, box.Width, box.Height);

    /// <summary>Fills the parent completely.</summary>
    public static SceneObject AddFull(this SceneObject parent, string name)
    {
        var o = parent.AddChild(name);
        o.SetRect(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        return o;
    }

    public static Image AddImage(this SceneObject o, Picture? picture, Color? color = null, bool raycast = false, int slice = 0, float sliceScale = 1f) =>
        o.AddComponent<Image>(i => { i.Picture = picture; i.Color = color ?? Color.White; i.RaycastTarget = raycast; i.SliceBorder = slice; i.SliceScale = sliceScale; });

    public static Label AddLabel(this SceneObject o, string text, float size = 48, Color? color = null,
        TextAlign align = TextAlign.MiddleCenter, Color? outline = null, float outlineWidth = 4f, TextOverflow overflow = TextOverflow.Wrap) =>
        o.AddComponent<Label>(l =>
        {
            l.Text = text; l.FontSize = size; l.Color = color ?? Color.White; l.Alignment = align; l.Overflow = overflow;
            if (outline is { } oc) { l.OutlineColor = oc; l.OutlineWidth = outlineWidth; }
        });

    /// <summary>A label with the look given.</summary>
    public static Label AddLabel(this SceneObject o, string text, TextLook look) =>
        o.AddComponent<Label>(l => { l.Text = text; look.ApplyTo(l); });

    /// <summary>A button with a raycast image, and a label filling it when text is given.</summary>
    public static Button AddButton(this SceneObject o, Picture? picture, string? label = null, float labelSize = 48,
        Color? labelColor = null, Color? outline = null, int slice = 0, float sliceScale = 1f, Picture? pressed = null)
    {
        o.AddImage(picture, raycast: true, slice: slice, sliceScale: sliceScale);
        if (label != null) o.AddFull("Label").AddLabel(label, labelSize, labelColor ?? Color.White, outline: outline);
        return o.AddComponent<Button>(b => b.PressedPicture = pressed);
    }
}
