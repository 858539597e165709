using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Content.Layout;

/// <summary>Registers every scene's builder under the name the scene switcher asks for.</summary>
public static class SceneLayouts
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(HoshizoraGame.BootScene, BootLayout.Build);
        scenes.Add(MySceneManager.GetSceneName(MySceneManager.Scene.Splash), SplashLayout.Build);
        scenes.Add(MySceneManager.GetSceneName(MySceneManager.Scene.Title), TitleLayout.Build);
        for (int i = 0; i < 4; i++)
            scenes.Add(MySceneManager.GetSceneName(MySceneManager.Scene.Story_0 + i), StoryLayout.For(i));
        scenes.Add(MySceneManager.GetSceneName(MySceneManager.Scene.CharaSelect), CharaSelectLayout.Build);
        scenes.Add(MySceneManager.GetSceneName(MySceneManager.Scene.Home), HomeLayout.Build);
        scenes.Add(MySceneManager.GetSceneName(MySceneManager.Scene.Minique), MiniqueLayout.Build);
        MiniqueStoryLayout.Register(scenes);
        scenes.Add(GalleryLayout.SceneName, GalleryLayout.Build);
        // Developer scene, reached only with --scene: saves every frame so a test can kill it mid-save.
        scenes.Add(SaveLoopScene.t_sceneName, SaveLoopLayout.Build);
        scenes.Add(SlotSwapLoopScene.t_sceneName, SaveLoopLayout.BuildSlotSwap);
    }
}
