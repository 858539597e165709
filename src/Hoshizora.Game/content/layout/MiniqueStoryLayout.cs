/*
 * Registers the quests' story scenes and builds each one as a book of pages. Register pairs scene
 * names with builders, which run only when a scene is made, so the kitten's name is read at that
 * moment. BuildStory and BuildExtraStory create the root, its links and the scene controller in
 * that order, then pass Book the pages and the controller's ButtonPushSkipScene as the way out.
 * Book lays out the page, asks PictureFor for one picture per page and binds it all to a
 * MiniqueStoryBook.
 */
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Battle;
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Content.Art.Story;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Content.Words;
using Hoshizora.Game.Minique;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Game.Content.Layout;

/// <summary>
/// The story scenes of the quests, told as a picture book: the ground of the story, whoever speaks
/// on the page in a frame, and the words in a panel below. A tap turns the page.
/// </summary>
public static class MiniqueStoryLayout
{

    /// <summary>
    /// Scene names come from adding i to the first story's enum value, so the story members must be
    /// consecutive and at least as many as the scene count.
    /// </summary>
    public static void Register(SceneRegistry scenes)
    {
        for (int i = 0; i < MiniqueStory.t_sceneCount; i++)
        {
            // The builder runs after the loop has ended and would see the final value of i, so
            // each one captures its own copy.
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

    /// <summary>
    /// Falls back to Shiroro when no GlobalDataManager is resolved, so a story can still be built.
    /// </summary>
    static CharType Kitten(Runtime rt) => rt.Resolve<GlobalDataManager>()?.CharaType ?? CharType.Shiroro;

    static void BuildStory(Runtime rt, int id)
    {
        var root = rt.CreateObject("MiniqueStoryScene_" + id);
        root.Place(Anchor.Stretch);
        LinksFor(root);
        // The first and last flags follow from the id and the scene count, so adding a story moves
        // the ending without a change here.
        var scene = root.AddComponent<MiniqueStoryScene>(s => s.Bind(new(id, IsFirstStory: id == 0, IsLastStory: id == MiniqueStory.t_sceneCount - 1)));
        // Only story 0 has the town behind it. Ids count from 0 but titles from 1, so id 2 is
        // shown as 3.
        Book(root, id == 0 ? BattleArt.TownBackground : BattleArt.ForestBackground, StoryArt.Minique(id),
            MiniqueStory.Pages(id, MiniquePlayerStats.GetCharaName(Kitten(rt))), "ミニクエ　おはなし " + (id + 1), scene.ButtonPushSkipScene);
    }

    static void BuildExtraStory(Runtime rt, int id)
    {
        var root = rt.CreateObject("EX_MiniqueStoryScene_" + id);
        root.Place(Anchor.Stretch);
        LinksFor(root);
        // The last extra story closes the whole tale, so it plays the win music.
        var scene = root.AddComponent<EX_MiniqueStoryScene>(s =>
            s.Bind(new(id, GoToMiniqueScene: id == 0, WinBGM: id == ExtraMiniqueStory.t_sceneCount - 1)));
        Book(root, BattleArt.ForestBackground, StoryArt.ExtraMinique(id),
            ExtraMiniqueStory.Pages(id, MiniquePlayerStats.GetCharaName(Kitten(rt))), "EXクエ　おはなし " + (id + 1), scene.ButtonPushSkipScene);
    }

    /// <summary>The scene's links to the game; made before the controller so its creation step finds them.</summary>
    public static void LinksFor(SceneObject root) => root.AddChild("Links").AddComponent<MiniqueLinks>(MiniqueGameBridge.Wire(root.Runtime));

    /// <summary>
    /// The leave action is used twice, by the skip button and by the book itself, so both ways out
    /// end in the same place.
    /// </summary>
    static void Book(SceneObject root, Picture ground, Picture scenery, string[] pages, string title, Action leave)
    {
        root.AddFull("Ground").AddImage(ground);
        root.AddFull("Veil").AddImage(null, new Color(0.07f, 0.08f, 0.22f, 0.35f));
        root.Add("Title", Anchor.Top, 0, 70, 900, 100).AddLabel(title, MiniqueLooks.StoryTitle);

        var frame = root.Add("PictureFrame", Anchor.Top, 0, 200, 960, 750);
        frame.AddImage(Panels.Popup.Picture, slice: Panels.Popup.Border);
        var picture = frame.Add("Picture", Anchor.Center, 0, 0, 880, 660).AddImage(null);
        // Faces, bosses and scenery share this one image, and keeping the aspect stops any of them
        // from being stretched to 880 by 660.
        picture.PreserveAspect = true;

        var panel = root.Add("Words", Anchor.Top, 0, 1010, 1000, 560);
        panel.AddImage(Panels.Popup.Picture, slice: Panels.Popup.Border);
        var text = panel.Add("Text", Anchor.Stretch, 0, -10, -120, -120).AddLabel("", MiniqueLooks.StoryText);
        var pageNo = panel.Add("PageNo", Anchor.BottomRight, -60, -36, 200, 50).AddLabel("", MiniqueLooks.StoryPageNo);
        var hint = panel.Add("Hint", Anchor.Bottom, 0, -36, 500, 50).AddLabel("タップで　つぎへ ▼", MiniqueLooks.StoryNextHint);
        // Stands in exactly the same box as the hint above, so only one of the two may be visible
        // at a time; the book gets both owners to switch them.
        var last = panel.Add("LastPage", Anchor.Bottom, 0, -36, 500, 50).AddLabel("タップで　すすむ ★", MiniqueLooks.StoryLastHint);

        // A clear sheet over the whole screen turns the page wherever it is tapped. Skip is added
        // after it, so it lies on top and keeps its own taps.
        var tap = root.AddFull("PageTap");
        tap.AddImage(null, Color.Clear, raycast: true);
        // A button's usual press feedback would scale or tint the entire screen, so it is turned
        // off.
        var pageButton = tap.AddComponent<Button>(b => { b.PressedScale = 1f; b.PressedColor = Color.Clear; b.NormalColor = Color.Clear; });

        var pill = Buttons.Pill(ButtonColor.Blue);
        var skip = root.Add("Skip", Anchor.Bottom, 300, -90, 330, 140)
            .AddButton(pill.Picture, "スキップ", 50, Color.White, outline: LayoutKit.Ink, slice: pill.Border, pressed: Buttons.PillPressed(ButtonColor.Blue).Picture);
        skip.Clicked += leave;

        var kitten = Kitten(root.Runtime);
        var fonts = ArtFontSource.Of(root.Runtime);
        // Pictures are chosen once for the whole story, and pictures[i] belongs to pages[i], so
        // the two arrays must keep the same length and order.
        var pictures = pages.Select(p => PictureFor(p, kitten, scenery, fonts)).ToArray();
        var view = new MiniqueStoryBook.View(pages, pictures, text, pageNo, picture, pageButton, hint.Owner, last.Owner, leave);
        root.AddComponent<MiniqueStoryBook>(b => b.Bind(view));
    }

    /// <summary>Whoever speaks on a page: the kitten, one of the bosses or a sticky cat; narration shows the story's own picture.</summary>
    static Picture PictureFor(string page, CharType kitten, Picture scenery, ArtFontSource fonts)
    {
        if (!page.StartsWith('【')) return scenery;
        // Takes the name between the brackets: in 【きのこ大王】 the closing bracket is at index 6, so
        // characters 1 to 5 are the name. A page that opens with 【 must also contain 】, or the
        // slice throws.
        string speaker = page[1..page.IndexOf('】')];
        // The kitten's name depends on the player's choice, so it cannot be a case in the switch
        // and is compared first.
        if (speaker == MiniquePlayerStats.GetCharaName(kitten)) return KittenArt.Face(kitten, Face.Smile);
        // The names must match the story text to the letter; an unknown speaker gets the scenery.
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
