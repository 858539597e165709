/*
 * Assembles the whole battle screen under one root and connects it to MiniqueScene. Build creates
 * the parts from back to front, collecting the labels, buttons and pictures the scene will change,
 * then binds them in one MiniqueView. The button clicks and shortcut keys come last, because they
 * need the finished buttons and, for the clicks, the scene component. StatusBar and CommandButtons
 * each build one strip and hand back its live parts, while the other layouts of the battle fill in
 * the field, the kitten's panel, the effects and the popups.
 */
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Battle;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Minique;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The battle screen: ground, status bar, enemy field, stage banner, the kitten's panel, the commands, effects and popups.</summary>
public static class MiniqueLayout
{
    /// <summary>The quests from this one on are fought in the mushroom forest.</summary>
    public const int t_firstForestQuest = 9;

    public static void Build(Runtime rt)
    {
        MiniqueRows.Register(rt);
        var root = rt.CreateObject("MiniqueScene");
        root.Place(Anchor.Stretch);
        var quest = MiniqueRun.Of(rt);
        // An EX quest is in the forest whatever its number. Otherwise the number decides: 8 is
        // fought in town, 9 in the forest.
        bool forest = quest.IsEX || quest.MiniqueID >= t_firstForestQuest;
        root.AddFull("Background").AddImage(forest ? BattleArt.ForestBackground : BattleArt.TownBackground);

        var (money, turn, stage) = StatusBar(root);
        MiniqueEnemyLayout.Build(root);

        var centerPlate = root.Add("CenterText", Anchor.Top, 0, 1010, 1000, 120);
        centerPlate.AddImage(Panels.Info.Picture, new Color(1, 1, 1, 0.92f), slice: Panels.Info.Border, sliceScale: 0.8f);
        var centerText = centerPlate.AddLabel("", MiniqueLooks.CenterCall);

        var player = MiniquePlayerLayout.Build(root, root);
        var buttons = CommandButtons(root, out var attack, out var magic, out var guard);
        var combo = MiniqueEffectsLayout.NumberAnchor(root, "ComboPos", Anchor.Top, -110, 440, 0.3f);

        var banner = root.Add("StageNo", Anchor.Top, 0, 360, BattleArt.BannerWidth, BattleArt.BannerHeight);
        // Later children draw over earlier ones, and the effects and popups are added after the
        // banner. Its own layer lifts it out of that order.
        banner.AddComponent<DrawLayer>(l => l.Order = 100);
        var fonts = ArtFontSource.Of(rt);
        // Picture 0 is only the starting one. The view below receives pictures 0 to 6 to choose
        // from.
        var bannerImage = banner.AddImage(BattleArt.StageBanner(fonts, 0));
        banner.AddComponent<AnimationPlayer>(AddBannerClips);
        banner.AddComponent<BasicAnimationController>();

        MiniqueEffectsLayout.Build(root);
        MiniquePopupLayout.BuildMagicList(root);
        MiniquePopupLayout.BuildMessage(root);
        root.AddComponent<MiniqueLinks>(MiniqueGameBridge.Wire(rt));

        // The view takes money, turn and stage in that order, and all three are Labels, so a swap
        // would still compile and show the wrong text.
        var view = new MiniqueView(root, player, centerText, money, turn, stage, bannerImage,
            Enumerable.Range(0, 7).Select(i => (Picture?)BattleArt.StageBanner(fonts, i)).ToArray(), buttons, combo);
        var scene = root.AddComponent<MiniqueScene>(s => s.Bind(view));
        // The handlers are methods of the scene, so this must come after the component is added.
        attack.Clicked += scene.ButtonPushAttack;
        magic.Clicked += scene.ButtonPushMagic;
        guard.Clicked += scene.ButtonPushGuard;
        // The keys are tied to the buttons themselves and not to the scene's methods.
        root.AddComponent<KeyShortcuts>(k => k.Add(Key.D1, attack).Add(Key.D2, magic).Add(Key.D3, guard));
    }

    /// <summary>
    /// The tuple's order is not the order on screen: the stage is built before the turn count
    /// because the column puts the first one added on top.
    /// </summary>
    static (Label Money, Label Turn, Label Stage) StatusBar(SceneObject root)
    {
        // The money ends at 126 + 440 = 566 and the right column starts at 1040 - 34 - 420 = 586,
        // so they do not meet. The column's 62 + 2 + 62 = 126 fits the bar's 150.
        var bar = root.Add("StatusBar", Anchor.Top, 0, 24, 1040, 150);
        bar.AddImage(Panels.Info.Picture, slice: Panels.Info.Border);
        bar.Add("MoneyIcon", Anchor.Left, 34, 0, 84, 84).AddImage(Icons.Money);
        // Money takes the left half; the stage and the turn count stack on the right, each a line of its own.
        var money = bar.Add("Money", Anchor.Left, 126, 0, 440, 84).AddLabel("", MiniqueLooks.StatusMoney);
        var right = Flow.Column(bar, spacing: 2, along: FlowAlign.Center, across: FlowAlign.End, crossOffset: -34);
        var stage = right.Add("Stage", 420, 62).AddLabel("", MiniqueLooks.StatusStage);
        var turn = right.Add("Turn", 420, 62).AddLabel("", MiniqueLooks.StatusTurn);
        return (money, turn, stage);
    }

    /// <summary>
    /// The out parameters and the list hold the same three buttons: the first are for wiring each
    /// one, the list is for the view.
    /// </summary>
    static List<Button> CommandButtons(SceneObject root, out Button attack, out Button magic, out Button guard)
    {
        // Three buttons of 330 with two gaps of 20 make 1030, which just fits the 1040 strip. A
        // fourth would need narrower buttons.
        var row = Flow.Row(root.Add("Commands", Anchor.Top, 0, 1590, 1040, 190), spacing: 20);
        attack = Command(row, "Attack", "こうげき", ButtonColor.Red);
        magic = Command(row, "Magic", "まほう", ButtonColor.Purple);
        guard = Command(row, "Guard", "ぼうぎょ", ButtonColor.Blue);
        return new List<Button> { attack, magic, guard };
    }

    static Button Command(Flow row, string name, string text, ButtonColor color)
    {
        var pill = Buttons.Pill(color);
        var button = row.Add(name, 330, 170)
            .AddButton(pill.Picture, text, 58, Color.White, outline: LayoutKit.Ink, slice: pill.Border, pressed: Buttons.PillPressed(color).Picture);
        // Only the coloured pill's border is given for slicing, so the pressed and grey pictures
        // have to suit the same border.
        button.DisabledPicture = Buttons.Pill(ButtonColor.Grey).Picture;
        return button;
    }

    /// <summary>
    /// All three clips play on the one banner object. The stage clip ends at scale 0 and alpha 0
    /// after one and a half turns, while the win and lose clips end at full size and stay in view.
    /// </summary>
    static void AddBannerClips(AnimationPlayer p)
    {
        // The stage banner pops in, rests, then spins away as its whirl sound plays at 1.5 s.
        p.AddState(new AnimationClip("Miniq_PopStage", 2.1f, false,
            new AnimationTrack("", AnimProperty.Scale, new Keyframe(0, 0, Ease.EaseOut), new Keyframe(0.3f, 1.12f), new Keyframe(0.42f, 1),
                new Keyframe(1.5f, 1, Ease.EaseIn), new Keyframe(2.1f, 0)),
            new AnimationTrack("", AnimProperty.Rotation, new Keyframe(0, -8), new Keyframe(0.42f, 0), new Keyframe(1.5f, 0, Ease.EaseIn), new Keyframe(2.1f, 540)),
            new AnimationTrack("", AnimProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.15f, 1), new Keyframe(1.8f, 1), new Keyframe(2.1f, 0))));
        // The win banner swings from -20 past level to 4 degrees and overshoots to 1.2 before
        // settling at 0.6 s.
        p.AddState(new AnimationClip("Miniq_PopWin", 0.6f, false,
            new AnimationTrack("", AnimProperty.Scale, new Keyframe(0, 0, Ease.EaseOut), new Keyframe(0.35f, 1.2f), new Keyframe(0.6f, 1)),
            new AnimationTrack("", AnimProperty.Rotation, new Keyframe(0, -20), new Keyframe(0.35f, 4), new Keyframe(0.6f, 0)),
            new AnimationTrack("", AnimProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.15f, 1))));
        // Every clip sets scale and rotation from its first key, since the stage clip ends spun away at scale 0.
        p.AddState(new AnimationClip("Miniq_PopLose", 0.8f, false,
            new AnimationTrack("", AnimProperty.Scale, new Keyframe(0, 0.3f, Ease.EaseOut), new Keyframe(0.4f, 1.1f),
                new Keyframe(0.55f, 0.95f), new Keyframe(0.8f, 1)),
            new AnimationTrack("", AnimProperty.Rotation, new Keyframe(0, 0)),
            new AnimationTrack("", AnimProperty.OffsetY, new Keyframe(0, -500, Ease.EaseIn), new Keyframe(0.4f, 0, Ease.EaseOut),
                new Keyframe(0.55f, -40, Ease.EaseIn), new Keyframe(0.8f, 0)),
            new AnimationTrack("", AnimProperty.Alpha, new Keyframe(0, 0), new Keyframe(0.2f, 1))));
    }
}
