using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Battle;
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Content.Art.Story;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Content.Words;
using Hoshizora.Game.Core;
using Hoshizora.Game.Minique;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Game.Content.Layout;

/// <summary>
/// The story scenes of the quests, told as a picture book: the ground of the story, whoever speaks
/// on the page in a frame, and the words in a panel below. A tap turns the page.
/// </summary>
public static class MiniqueStoryLayout
{
    static readonly Color t_ink = Color.FromRgb(0x262b5e);

    public static void Register(SceneRegistry scenes)
    {
        for (int i = 0; i < MiniqueStory.t_sceneCount; i++)
        {
            int id = i;
            scenes.Add(MySceneManager.GetSceneName(MySceneManager.Scene.Minique_Story_0 + i), rt => BuildStory(rt, id));
        }
        for (int i = 0; i < ExtraMiniqueStory.t_sceneCount; i++)
        {
            int id = i;
            scenes.Add(MySceneManager.GetSceneName(MySceneManager.Scene.EX_Minique_Story_0 + i), rt => BuildExtraStory(rt, id));
        }
        scenes.Add(MySceneManager.GetSceneName(MySceneManager.Scene.Minique_Ending), MiniqueEndingLayout.Build);
    }

    static CharType Kitten => GlobalDataManager.InstanceOrNull?.CharaType ?? CharType.Shiroro;

    static void BuildStory(Runtime rt, int id)
    {
        var root = rt.CreateObject("MiniqueStoryScene_" + id);
        root.Place(Anchor.Stretch);
        LinksFor(root);
        var scene = root.AddComponent<MiniqueStoryScene>(s => { s._storyID = id; s._isFirstStory = id == 0; s._isLastStory = id == MiniqueStory.t_sceneCount - 1; });
        Book(root, id == 0 ? BattleArt.TownBackground : BattleArt.ForestBackground, StoryArt.Minique(id),
            MiniqueStory.Pages(id, MiniquePlayer.GetCharaName(Kitten)), "ミニクエ　おはなし " + (id + 1), scene.ButtonPushSkipScene);
    }

    static void BuildExtraStory(Runtime rt, int id)
    {
        var root = rt.CreateObject("EX_MiniqueStoryScene_" + id);
        root.Place(Anchor.Stretch);
        LinksFor(root);
        // The last extra story closes the whole tale, so it plays the win music.
        var scene = root.AddComponent<EX_MiniqueStoryScene>(s =>
        {
            s._storyID = id; s._goToMiniqueScene = id == 0; s._winBGM = id == ExtraMiniqueStory.t_sceneCount - 1;
        });
        Book(root, BattleArt.ForestBackground, StoryArt.ExtraMinique(id),
            ExtraMiniqueStory.Pages(id, MiniquePlayer.GetCharaName(Kitten)), "EXクエ　おはなし " + (id + 1), scene.ButtonPushSkipScene);
    }

    /// <summary>The scene's links to the game; made before the controller so its creation step finds them.</summary>
    public static void LinksFor(SceneObject root)
    {
        var links = root.AddChild("Links").AddComponent<MiniqueLinks>(MiniqueGameBridge.Wire);
        _ = links;
    }

    static void Book(SceneObject root, Picture ground, Picture scenery, string[] pages, string title, Action leave)
    {
        root.AddFull("Ground").AddImage(ground);
        root.AddFull("Veil").AddImage(null, new Color(0.07f, 0.08f, 0.22f, 0.35f));
        root.Add("Title", Anchor.Top, 0, 70, 900, 100).AddLabel(title, 56, Color.FromRgb(0xffd45c), outline: t_ink, outlineWidth: 7);

        var frame = root.Add("PictureFrame", Anchor.Top, 0, 200, 960, 750);
        frame.AddImage(Panels.Popup.Picture, slice: Panels.Popup.Border);
        var picture = frame.Add("Picture", Anchor.Center, 0, 0, 880, 660).AddImage(null);
        picture.PreserveAspect = true;

        var panel = root.Add("Words", Anchor.Top, 0, 1010, 1000, 560);
        panel.AddImage(Panels.Popup.Picture, slice: Panels.Popup.Border);
        var text = panel.Add("Text", Anchor.Stretch, 0, -10, -120, -120).AddLabel("", 50, t_ink, outline: Color.White, outlineWidth: 4);
        text.LineSpacing = 1.15f;
        var pageNo = panel.Add("PageNo", Anchor.BottomRight, -60, -36, 200, 50)
            .AddLabel("", 32, Color.FromRgb(0x8c9cb8), TextAlign.MiddleRight);
        var hint = panel.Add("Hint", Anchor.Bottom, 0, -36, 500, 50)
            .AddLabel("タップで　つぎへ ▼", 34, Color.FromRgb(0xe8669a));
        var last = panel.Add("LastPage", Anchor.Bottom, 0, -36, 500, 50)
            .AddLabel("タップで　すすむ ★", 34, Color.FromRgb(0xe8562a));

        var tap = root.AddFull("PageTap");
        tap.AddImage(null, Color.Clear, raycast: true);
        var pageButton = tap.AddComponent<Button>(b => { b.PressedScale = 1f; b.PressedColor = Color.Clear; b.NormalColor = Color.Clear; });

        var pill = Buttons.Pill(ButtonColor.Blue);
        var skip = root.Add("Skip", Anchor.Bottom, 300, -90, 330, 140)
            .AddButton(pill.Picture, "スキップ", 50, Color.White, outline: t_ink, slice: pill.Border, pressed: Buttons.PillPressed(ButtonColor.Blue).Picture);
        skip.Clicked += leave;

        var kitten = Kitten;
        var fonts = ArtFontSource.Of(root.Runtime);
        var pictures = pages.Select(p => PictureFor(p, kitten, scenery, fonts)).ToArray();
        root.AddComponent<MiniqueStoryBook>(b =>
        {
            b._pages = pages; b._pictures = pictures; b._text = text; b._pageNo = pageNo; b._picture = picture;
            b._pageButton = pageButton; b._nextPageMark = hint.Owner; b._lastPageMark = last.Owner; b._leave = leave;
        });
    }

    /// <summary>Whoever speaks on a page: the kitten, one of the bosses or a sticky cat; narration shows the story's own picture.</summary>
    static Picture PictureFor(string page, CharType kitten, Picture scenery, ArtFontSource fonts)
    {
        if (!page.StartsWith('【')) return scenery;
        string speaker = page[1..page.IndexOf('】')];
        if (speaker == MiniquePlayer.GetCharaName(kitten)) return KittenArt.Face(kitten, HomeCharacter.Face.Smile);
        return speaker switch
        {
            "おおねこさま" => EnemyArt.Body(fonts, (int)EnemyType.Neko_BOSS),
            "きのこ大王" => EnemyArt.Body(fonts, (int)EnemyType.Kinoko_BOSS),
            "エリートきのこ大王" => EnemyArt.Body(fonts, (int)EnemyType.Kinoko_BOSS_ELITE),
            "くっつきねこ" => EnemyArt.Body(fonts, (int)EnemyType.Neko_Kuttuki),
            _ => scenery,
        };
    }
}
