using System.Numerics;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Minique;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The battle screen's message popup and its magic list.</summary>
public static class MiniquePopupLayout
{
    static readonly Color t_ink = Color.FromRgb(0x262b5e);

    public static void BuildMessage(SceneObject screen)
    {
        var root = screen.AddFull("MessagePopup");
        root.AddComponent<DrawLayer>(l => l.Order = 1000);
        var block = root.AddFull("RayBlock");
        block.AddImage(null, new Color(0.05f, 0.06f, 0.16f, 0.55f), raycast: true);
        var panel = root.Add("Base", Anchor.Center, 0, 0, 880, 520);
        panel.AddImage(Panels.Popup.Picture, slice: Panels.Popup.Border);
        var text = panel.Add("Text", Anchor.Stretch, 0, -60, -100, -200)
            .AddLabel("", 46, t_ink, outline: Color.White, outlineWidth: 4);
        text.LineSpacing = 1.05f;
        var ok = Pill(panel, "OK", "OK", ButtonColor.Blue, 0);
        var yes = Pill(panel, "Yes", "はい", ButtonColor.Pink, -200);
        var no = Pill(panel, "No", "いいえ", ButtonColor.Blue, 200);
        panel.AddComponent<AnimationPlayer>(AddPopClips);
        var anim = panel.AddComponent<BasicAnimationController>();
        var view = new MessagePopupView(panel, block, text, ok, yes, no, anim);
        root.AddComponent<MessagePopup>(m => m.Bind(view));
    }

    public static void BuildMagicList(SceneObject screen)
    {
        var root = screen.AddFull("MagicList");
        root.AddComponent<DrawLayer>(l => l.Order = 900);
        var block = root.AddFull("RayBlock");
        block.AddImage(null, new Color(0.05f, 0.06f, 0.16f, 0.55f), raycast: true);
        var panel = root.Add("Base", Anchor.Center, 0, -40, 980, 1380);
        panel.AddImage(Panels.Popup.Picture, slice: Panels.Popup.Border);
        panel.Add("Title", Anchor.Top, 0, 46, 700, 90).AddLabel("まほう", 64, t_ink, outline: Color.White, outlineWidth: 6);
        var view = panel.Add("View", Anchor.Stretch, 0, -10, -80, -400);
        var content = view.Add("Content", Anchor.TopStretch, 0, 0, 0, 0);
        var scroll = view.AddComponent<ScrollList>(s => { s.Content = content; s.Spacing = 14; });
        var close = Pill(panel, "Close", ScrollPopupLayout.t_closeLabel, ButtonColor.Blue, 0);
        panel.AddComponent<AnimationPlayer>(AddPopClips);
        var anim = panel.AddComponent<BasicAnimationController>();
        var rows = new Template?[(int)ScrollPopup.PopType.MiniqueMagic + 1];
        rows[(int)ScrollPopup.PopType.MiniqueMagic] = MagicRow();
        var list = new ScrollPopupView(panel, block, content, scroll, close, rows, anim);
        root.AddComponent<ScrollPopup>(s => s.Bind(list));
    }

    static Button Pill(SceneObject panel, string name, string text, ButtonColor color, float x)
    {
        var o = panel.Add(name, Anchor.Bottom, x, -60, 340, 140);
        var pill = Buttons.Pill(color);
        var button = o.AddButton(pill.Picture, text, 52, Color.White, outline: t_ink, slice: pill.Border, pressed: Buttons.PillPressed(color).Picture);
        return button;
    }

    static void AddPopClips(AnimationPlayer p)
    {
        p.AddState(new AnimationClip("Pop", 0.28f, false,
            new AnimationTrack("", AnimProperty.Scale, new Keyframe(0, 0.55f, Ease.EaseOut), new Keyframe(0.18f, 1.06f), new Keyframe(0.28f, 1)),
            new AnimationTrack("", AnimProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.12f, 1))));
        p.AddState(new AnimationClip("PopRev", 0.18f, false,
            new AnimationTrack("", AnimProperty.Scale, new Keyframe(0, 1, Ease.EaseIn), new Keyframe(0.18f, 0.6f)),
            new AnimationTrack("", AnimProperty.Alpha, new Keyframe(0, 1), new Keyframe(0.18f, 0))));
    }

    /// <summary>A magic row: name and description on the left, the casting button on the right.</summary>
    static Template MagicRow() => new("MagicRow", parent =>
    {
        var row = parent.Add("MagicRow", Anchor.TopStretch, 0, 0, -20, 250);
        row.AddImage(Panels.ListRow.Picture, slice: Panels.ListRow.Border);
        var name = row.Add("Name", Anchor.TopLeft, 44, 22, 560, 64)
            .AddLabel("", 44, Color.FromRgb(0xe8562a), TextAlign.MiddleLeft, outline: Color.White, outlineWidth: 5, overflow: TextOverflow.Shrink);
        var flavor = row.Add("Flavor", Anchor.TopLeft, 44, 88, 580, 150)
            .AddLabel("", 30, t_ink, TextAlign.UpperLeft, overflow: TextOverflow.Shrink);
        var pill = Buttons.Pill(ButtonColor.Purple);
        var buttonObj = row.Add("Exec", Anchor.Right, -30, 0, 250, 170);
        var button = buttonObj.AddButton(pill.Picture, "", 40, Color.White, outline: t_ink, slice: pill.Border, pressed: Buttons.PillPressed(ButtonColor.Purple).Picture);
        button.DisabledPicture = Buttons.Pill(ButtonColor.Grey).Picture;
        row.AddComponent<PopupNodeMiniqueMagic>(n =>
        {
            n.BindDecision(button, button.Label!); n._textMagicName = name; n._textParams = flavor;
        });
        return row;
    });
}
