/*
 * Assembles two full-screen popups over the battle screen, each with a dimming sheet that takes
 * touches, a centred panel, and opening and closing clips. BuildMessage makes a popup that can
 * offer OK or a yes and no pair, and BuildMagicList makes a scrolling list whose rows come from
 * the MagicRow template. Both use the same pill box, pill button and clips, then bind a view to a
 * component on the popup's root. The layer orders keep a message above an open list.
 */
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Minique;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The battle screen's message popup and its magic list.</summary>
public static class MiniquePopupLayout
{

    /// <summary>
    /// The OK pill and the pair of answers are all built here and handed over together, so the same
    /// popup can serve both a notice and a question.
    /// </summary>
    public static void BuildMessage(SceneObject screen)
    {
        var root = screen.AddFull("MessagePopup");
        root.AddComponent<DrawLayer>(l => l.Order = 1000);
        var block = root.AddFull("RayBlock");
        // The sheet takes touches as well as dimming, so the battle controls under it cannot be
        // pressed.
        block.AddImage(null, new Color(0.05f, 0.06f, 0.16f, 0.55f), raycast: true);
        var panel = root.Add("Base", Anchor.Center, 0, 0, 880, 520);
        panel.AddImage(Panels.Popup.Picture, slice: Panels.Popup.Border);
        // On a stretched box the sizes are added to the parent's: 880 - 100 by 520 - 200 gives 780
        // by 320, moved up 60 to favour the pills at the foot.
        var text = panel.Add("Text", Anchor.Stretch, 0, -60, -100, -200).AddLabel("", MiniqueLooks.MessageText);
        var ok = Pill(panel.Add("OK", PillBox), "OK", ButtonColor.Blue);
        // はい and いいえ stand side by side where OK stands alone.
        var answers = Flow.Row(panel, spacing: 60, across: FlowAlign.End, crossOffset: PillBox.Y);
        // PillBox is created with both sizes, so its nullable width and height do have values. Two
        // pills of 340 and the gap of 60 take 740 of the panel's 880.
        var yes = Pill(answers.Add("Yes", PillBox.Width!.Value, PillBox.Height!.Value), "はい", ButtonColor.Pink);
        var no = Pill(answers.Add("No", PillBox.Width!.Value, PillBox.Height!.Value), "いいえ", ButtonColor.Blue);
        // The clips sit on the panel and not on the root, so the dimming sheet neither shrinks nor
        // bounces with it.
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
        panel.Add("Title", Anchor.Top, 0, 46, 700, 90).AddLabel("まほう", MiniqueLooks.ListTitle);
        // Insets of 80 and 400 leave a window of 900 by 980, with room for the title above and the
        // closing pill below.
        var view = panel.Add("View", Anchor.Stretch, 0, -10, -80, -400);
        var content = view.Add("Content", Anchor.TopStretch, 0, 0, 0, 0);
        var scroll = view.AddComponent<ScrollList>(s => { s.Content = content; s.Spacing = 14; });
        var close = Pill(panel.Add("Close", PillBox), ScrollPopupLayout.t_closeLabel, ButtonColor.Blue);
        panel.AddComponent<AnimationPlayer>(AddPopClips);
        var anim = panel.AddComponent<BasicAnimationController>();
        // The array is indexed by PopType, so it must reach the magic entry: a value of 3 would
        // need 4 slots. The other slots stay null, as this list has a template only for magic.
        var rows = new Template?[(int)ScrollPopup.PopType.MiniqueMagic + 1];
        rows[(int)ScrollPopup.PopType.MiniqueMagic] = MagicRow();
        var list = new ScrollPopupView(panel, block, content, scroll, close, rows, anim);
        root.AddComponent<ScrollPopup>(s => s.Bind(list));
    }

    /// <summary>Where a popup's answer stands: centred at its foot.</summary>
    static readonly Box PillBox = new(Anchor.Bottom, 0, -60, 340, 140);

    /// <summary>
    /// Every answer goes through here, so the normal and pressed pictures come from the same colour
    /// and share one slice border.
    /// </summary>
    static Button Pill(SceneObject o, string text, ButtonColor color)
    {
        var pill = Buttons.Pill(color);
        return o.AddButton(pill.Picture, text, 52, Color.White, outline: LayoutKit.Ink, slice: pill.Border, pressed: Buttons.PillPressed(color).Picture);
    }

    static void AddPopClips(AnimationPlayer p)
    {
        // Swells past full size to 1.06 at 0.18 seconds before settling, and is fully opaque by
        // 0.12, so the bounce is seen.
        p.AddState(new AnimationClip("Pop", 0.28f, false,
            new AnimationTrack("", AnimProperty.Scale, new Keyframe(0, 0.55f, Ease.EaseOut), new Keyframe(0.18f, 1.06f), new Keyframe(0.28f, 1)),
            new AnimationTrack("", AnimProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.12f, 1))));
        // PopupBounce and PopupLook use the same two state names, so a rename here would set these
        // popups apart from the others.
        p.AddState(new AnimationClip("PopRev", 0.18f, false,
            new AnimationTrack("", AnimProperty.Scale, new Keyframe(0, 1, Ease.EaseIn), new Keyframe(0.18f, 0.6f)),
            new AnimationTrack("", AnimProperty.Alpha, new Keyframe(0, 1), new Keyframe(0.18f, 0))));
    }

    /// <summary>A magic row: name and description on the left, the casting button on the right.</summary>
    static Template MagicRow() => new("MagicRow", parent =>
    {
        // Runs for each row the template creates. The row is 250 tall and 20 narrower than the
        // content it is added to.
        var row = parent.Add("MagicRow", Anchor.TopStretch, 0, 0, -20, 250);
        row.AddImage(Panels.ListRow.Picture, slice: Panels.ListRow.Border);
        var name = row.Add("Name", Anchor.TopLeft, 44, 22, 560, 64).AddLabel("", MiniqueLooks.MagicName);
        var flavor = row.Add("Flavor", Anchor.TopLeft, 44, 88, 580, 150).AddLabel("", MiniqueLooks.MagicFlavor);
        var pill = Buttons.Pill(ButtonColor.Purple);
        var buttonObj = row.Add("Exec", Anchor.Right, -30, 0, 250, 170);
        var button = buttonObj.AddButton(pill.Picture, "", 40, Color.White, outline: LayoutKit.Ink, slice: pill.Border, pressed: Buttons.PillPressed(ButtonColor.Purple).Picture);
        // Swaps the purple pill for a grey one while the spell cannot be cast.
        button.DisabledPicture = Buttons.Pill(ButtonColor.Grey).Picture;
        row.AddComponent<PopupNodeMiniqueMagic>(n =>
        {
            // The row receives the button together with its label, because the caption is not
            // known when the layout is built.
            n.BindDecision(button, button.Label!); n.Bind(new(name, flavor));
        });
        return row;
    });
}
