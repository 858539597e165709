using System.Numerics;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>What every popup template shares: the dimmed blocker, the cream panel, pill buttons and the bounce.</summary>
public static class PopupLook
{
    public static readonly Color Ink = LayoutKit.Ink;
    public static readonly Color SoftInk = LayoutKit.SoftInk;
    public static readonly Color Dim = new(0.04f, 0.05f, 0.16f, 0.62f);

    public const float OpenLength = 0.32f;
    public const float CloseLength = 0.2f;

    /// <summary>The full-screen blocker that dims what is behind the popup.</summary>
    public static SceneObject AddRayBlock(SceneObject popup)
    {
        var block = popup.AddFull("RayBlock");
        block.AddComponent<TouchBlocker>(t => t.DimColor = Dim);
        return block;
    }

    /// <summary>The soft rounded panel, centred.</summary>
    public static SceneObject AddPanel(SceneObject popup, float width, float height, float y = 0) =>
        LayoutKit.Plate(popup, "Panel", PanelLooks.Popup, new Box(Anchor.Center, 0, y, width, height));

    /// <summary>A candy pill button with its label; grey while it cannot be pressed.</summary>
    public static Button AddPill(SceneObject parent, string name, Box box, ButtonColor color, string label, float labelSize = 48)
    {
        float height = box.Height ?? Buttons.PillHeight;
        // The face sits above the lip, so the label centres on the face.
        return LayoutKit.Pill(parent, name, color, label, box, PillLettering.Sized(labelSize),
            sliceScale: MathF.Min(1f, height / Buttons.PillHeight), face: Box.Fill(-24, -height * 0.12f, 0, -height * 0.035f),
            tint: b => b.DisabledColor = new Color(1, 1, 1, 0.95f));
    }

    public static Button AddPill(SceneObject parent, string name, Anchor anchor, float x, float y, float width, float height,
        ButtonColor color, string label, float labelSize = 48) =>
        AddPill(parent, name, new Box(anchor, x, y, width, height), color, label, labelSize);

    /// <summary>A popup pill's lettering: a thinner outline than the screens' larger pills.</summary>
    public static readonly TextLook PillLettering = TextLooks.ButtonLettering.Outlined(Ink, 4);

    /// <summary>A round icon button.</summary>
    public static Button AddRound(SceneObject parent, string name, Box box, ButtonIcon icon) =>
        LayoutKit.Round(parent, name, icon, box, static _ => { });

    public static Button AddRound(SceneObject parent, string name, Anchor anchor, float x, float y, float size, ButtonIcon icon) =>
        AddRound(parent, name, Box.Square(anchor, x, y, size), icon);

    /// <summary>Lettering on the panel; ink body text unless another look is given.</summary>
    public static Label AddText(SceneObject parent, string name, Box box, string text, TextLook look) =>
        LayoutKit.Text(parent, name, text, look, box);

    public static Label AddText(SceneObject parent, string name, Anchor anchor, float x, float y, float? width, float? height,
        string text, float size, Color? color = null, TextAlign align = TextAlign.MiddleCenter, TextOverflow overflow = TextOverflow.Wrap) =>
        AddText(parent, name, new Box(anchor, x, y, width, height), text,
            TextLooks.InkBody with { Size = size, Color = color ?? Ink, Align = align, Overflow = overflow });

    /// <summary>
    /// The opening bounce and the closing shrink on the panel, with the dimming fading in and out;
    /// their lengths are how long the popup waits before taking presses and before it hides.
    /// </summary>
    public static void AddPopAnimations(SceneObject popup)
    {
        var player = popup.AddComponent<AnimationPlayer>();
        player.AddState(new AnimationClip("Pop", OpenLength, false,
            new AnimationTrack("Panel", AnimProperty.Scale,
                new Keyframe(0, 0.55f, Ease.EaseOut), new Keyframe(0.17f, 1.07f, Ease.Smooth), new Keyframe(0.25f, 0.97f, Ease.Smooth), new Keyframe(OpenLength, 1f)),
            new AnimationTrack("Panel", AnimProperty.Alpha, new Keyframe(0, 0, Ease.EaseOut), new Keyframe(0.1f, 1f)),
            new AnimationTrack("RayBlock", AnimProperty.Alpha, new Keyframe(0, 0, Ease.Smooth), new Keyframe(0.2f, 1f))));
        player.AddState(new AnimationClip("PopRev", CloseLength, false,
            new AnimationTrack("Panel", AnimProperty.Scale, new Keyframe(0, 1f, Ease.Smooth), new Keyframe(0.06f, 1.04f, Ease.EaseIn), new Keyframe(CloseLength, 0.4f)),
            new AnimationTrack("Panel", AnimProperty.Alpha, new Keyframe(0.04f, 1f, Ease.EaseIn), new Keyframe(CloseLength, 0f)),
            new AnimationTrack("RayBlock", AnimProperty.Alpha, new Keyframe(0, 1f, Ease.Smooth), new Keyframe(CloseLength, 0f))));
        popup.AddComponent<BasicAnimationController>();
    }

    /// <summary>A popup's own object: full screen, so its blocker covers everything.</summary>
    public static SceneObject AddPopupRoot(SceneObject parent, string name)
    {
        var o = parent.AddFull(name);
        o.AnchoredPosition = Vector2.Zero;
        return o;
    }

    static PanelLook t_switchOff => new(Buttons.Pill(ButtonColor.Grey), SliceScale: 0.9f);
    static PanelLook t_switchOn => new(Buttons.Pill(ButtonColor.Yellow), SliceScale: 0.9f);
    static readonly TextLook t_switchLettering = TextLooks.WhiteOutlined.Sized(44);

    /// <summary>A row plate with its caption on the left and an ON/OFF switch on the right; the whole row toggles.</summary>
    public static Toggle AddSwitchRow(SceneObject panel, string name, float y, float height, string caption)
    {
        var row = LayoutKit.Plate(panel, name, PanelLooks.TouchRow, new Box(Anchor.TopStretch, 0, y, -110, height));
        AddText(row, "Caption", new Box(Anchor.Left, 44, 0, 380, 90), caption, TextLooks.RowCaption);
        var box = row.Add("Switch", new Box(Anchor.Right, -44, 0, 240, 110));
        var off = LayoutKit.Plate(box, "Off", t_switchOff, Box.Fill());
        off.AddFull("Label").AddLabel("OFF", t_switchLettering);
        var on = LayoutKit.Plate(box, "On", t_switchOn, Box.Fill());
        on.AddFull("Label").AddLabel("ON", t_switchLettering);
        return row.AddComponent<Toggle>(t => { t.Checkmark = on; t.OffMark = off; });
    }

    /// <summary>A clipped list that scrolls with the wheel or a drag, inset into the panel; rows go under the content.</summary>
    public static (SceneObject Content, ScrollList List) AddScrollList(SceneObject panel, float y, float heightInset)
    {
        var view = panel.Add("List", Anchor.Stretch, 0, y, -70, heightInset);
        var content = view.AddChild("Content");
        var scroll = view.AddComponent<ScrollList>(s => { s.Content = content; s.Spacing = 18; s.PaddingTop = 14; s.PaddingBottom = 14; });
        return (content, scroll);
    }
}
