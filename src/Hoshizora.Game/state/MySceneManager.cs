/*
 * Changes scenes behind a full-canvas cover. LoadScene starts the TransScene routine, which raises
 * fadeAlpha frame by frame, swaps the scene, calls the scene-change hook, records the new scene
 * number and lowers fadeAlpha again. The public fade fields are the shared state: RefreshCover
 * copies them to the cover, from the routine and from Update, so values set elsewhere show as
 * well. Until Awake has made the cover, RefreshCover does nothing.
 */
using System.Collections;
using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.State;

/// <summary>Every scene change: fade the screen out to a colour, replace the scene, fade back in.</summary>
public sealed class MySceneManager : SingletonComponent<MySceneManager>
{
    /// <summary>
    /// Each value is the index of its name in t_SceneNames, so a new scene goes into both at the
    /// same place, and MAX must stay equal to the number of names.
    /// </summary>
    public enum Scene
    {
        Splash = 0, Title = 1, Story_0 = 2, Story_1 = 3, Story_2 = 4, Story_3 = 5, CharaSelect = 6, Home = 7,
        Minique = 8, Minique_Story_0 = 9, Minique_Story_1 = 10, Minique_Story_2 = 11, Minique_Story_3 = 12,
        Minique_Ending = 13, EX_Minique_Story_0 = 14, EX_Minique_Story_1 = 15, EX_Minique_Story_2 = 16, MAX = 17,
    }

    public static readonly string[] t_SceneNames =
    {
        "SplashScene", "TitleScene", "StoryScene_0", "StoryScene_1", "StoryScene_2", "StoryScene_3", "CharaSelectScene",
        "HomeScene", "MiniqueScene", "MiniqueStoryScene_0", "MiniqueStoryScene_1", "MiniqueStoryScene_2", "MiniqueStoryScene_3",
        "Minique_Ending", "EX_MiniqueStoryScene_0", "EX_MiniqueStoryScene_1", "EX_MiniqueStoryScene_2",
    };

    /// <summary>Drawing order of the cover: above every layer a scene makes.</summary>
    public const int CoverOrder = 30000;

    public Scene m_eCurrentSceneNo = Scene.Home;
    public float fadeAlpha;
    public bool isFading;
    public Color fadeColor = Color.Black;

    Image? _cover;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        // The cover is a root of its own, stretched over the whole canvas whatever the manager's object is.
        var coverObj = Runtime.CreateObject("FadeCover");
        // The load comes in the middle of a fade; without this the fade-in would lose its cover.
        coverObj.SurvivesSceneChange = true;
        coverObj.Place(Anchor.Stretch);
        coverObj.AddComponent<DrawLayer>(l => l.Order = CoverOrder);
        _cover = coverObj.AddImage(null, fadeColor, raycast: true);
        coverObj.SetActive(false);
    }

    protected override void Update(float dt) => RefreshCover();

    /// <summary>
    /// As a separate root that outlives scenes, the cover does not go with the manager's object.
    /// </summary>
    protected override void OnDestroy() => _cover?.Owner.Destroy();

    void RefreshCover()
    {
        if (_cover == null) return;
        _cover.Owner.SetActive(isFading);
        // The alpha of fadeColor itself is ignored; fadeAlpha replaces it.
        _cover.Color = fadeColor with { A = Math.Clamp(fadeAlpha, 0, 1) };
    }

    public static string GetSceneName(Scene eSceneNo) =>
        eSceneNo >= 0 && eSceneNo < Scene.MAX ? t_SceneNames[(int)eSceneNo] : "";

    /// <summary>
    /// An unknown name gives Home, just as "HomeScene" does.
    /// </summary>
    public static Scene GetSceneNoFromName(string sSceneName)
    {
        for (int i = 0; i < t_SceneNames.Length; i++)
            if (t_SceneNames[i] == sSceneName) return (Scene)i;
        return Scene.Home;
    }

    public Scene GetCurrentSceneNo() => m_eCurrentSceneNo;

    public string GetCurrentSceneName() => GetSceneName(m_eCurrentSceneNo);

    public void LoadScene(Scene eSceneNo, float interval) => StartRoutine(TransScene(eSceneNo, interval));

    public IEnumerator TransScene(Scene eSceneNo, float interval)
    {
        var name = GetSceneName(eSceneNo);
        isFading = true;
        float t = 0;
        // With an interval of 0.5 and frames of 0.25, alpha runs 0, 0.5, 1 before the scene is
        // replaced.
        while (t <= interval)
        {
            fadeAlpha = Math.Clamp(t / interval, 0f, 1f);
            RefreshCover();
            t += Runtime.DeltaTime;
            yield return null;
        }
        // A missing scene is only logged, so the fade-in still runs and uncovers the screen.
        if (Runtime.Scenes.Contains(name)) Runtime.LoadScene(name);
        else Runtime.Services.Log.Warning("no scene named " + name);
        // During this call GetCurrentSceneNo still gives the scene being left.
        Runtime.Resolve<ISceneChangeHook>()?.OnSceneChange();
        m_eCurrentSceneNo = eSceneNo;
        t = 0;
        while (t <= interval)
        {
            fadeAlpha = Math.Clamp(1 - t / interval, 0f, 1f);
            RefreshCover();
            t += Runtime.DeltaTime;
            yield return null;
        }
        isFading = false;
        // Hides the cover now instead of at the next Update.
        RefreshCover();
    }
}
