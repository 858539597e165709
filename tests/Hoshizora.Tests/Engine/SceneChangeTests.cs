/*
 * Checks what survives a change of scene and how the fade between scenes runs. Two small scenes
 * place the same kind of singleton manager beside ordinary scenery, which shows who stays and who
 * goes. The fade tests use the game's own scenes instead: the boot scene starts a switch by
 * itself, and the tests tick frame by frame to watch the cover's alpha, its position and its hold
 * on input.
 */
using Hoshizora.Game;
using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Engine;

public sealed class SceneChangeTests
{
    sealed class Keeper : SingletonComponent<Keeper>
    {
        /// <summary>
        /// Tells the copies apart: 1 comes from scene One, 2 from the duplicate in scene Two.
        /// </summary>
        public int Value;
    }

    static SceneRegistry TwoScenes()
    {
        var scenes = new SceneRegistry();
        scenes.Add("One", rt =>
        {
            rt.CreateObject("Managers").AddComponent<Keeper>(k => { k._dontDestroyOnLoad = true; k.Value = 1; });
            // Scenery has no flag to keep it, so it must be destroyed with its scene.
            rt.CreateObject("Scenery").AddComponent<LifeProbe>();
        });
        scenes.Add("Two", rt =>
        {
            // A later scene placing the long-lived manager again: the copy must remove itself.
            rt.CreateObject("Managers2").AddComponent<Keeper>(k => { k._dontDestroyOnLoad = true; k.Value = 2; });
            rt.CreateObject("Scenery2").AddComponent<LifeProbe>();
        });
        return scenes;
    }

    [Fact]
    public void Survivors_stay_scene_objects_go_and_a_duplicate_manager_removes_itself()
    {
        using var rt = EngineFixture.NewRuntime(TwoScenes());
        rt.StartWith("One");
        var first = Keeper.Instance!;
        var oldScenery = rt.FindComponent<LifeProbe>()!;

        rt.LoadScene("Two");
        // The outcome of the load is checked after one frame, which gives the switch and the
        // duplicate's removal time to finish.
        rt.Frames(1);

        Assert.Same(first, Keeper.Instance);
        Assert.Equal(1, Keeper.Instance!.Value);
        Assert.True(oldScenery.IsDestroyed);
        Assert.NotNull(rt.Find("Scenery2"));
        Assert.NotNull(rt.Find("Managers"));
        // Only the duplicate component went; its object stays.
        Assert.NotNull(rt.Find("Managers2"));
        Assert.Null(rt.Find("Managers2")!.GetComponent<Keeper>());
    }

    [Fact]
    public void Instance_of_an_absent_manager_is_null_and_logged_with_its_type_name()
    {
        var log = new MemoryLog();
        // This runtime loads no scene, so no Keeper exists and the lookup has to end in a log
        // line.
        using var rt = new Runtime(DeviceServices.InMemory(log: log));
        Assert.Null(Keeper.Instance);
        // The type name and the word after it are joined without a space in the logged line, and
        // the match is exact.
        Assert.Contains("W Keeperis nothing", log.Lines);
    }

    [Fact]
    public void A_destroyed_manager_is_told_apart_at_once()
    {
        using var rt = EngineFixture.NewRuntime(TwoScenes());
        rt.StartWith("One");
        var k = Keeper.Instance!;
        k.Destroy();
        // No frame runs between the destroy call and this check, so the singleton must stop
        // reporting the object immediately.
        Assert.Null(Keeper.InstanceOrNull);
    }

    [Fact]
    public void The_fade_runs_on_into_the_new_scene_with_the_frame_counts_of_its_interval()
    {
        var scenes = HoshizoraGame.CreateScenes();
        using var rt = new Runtime(DeviceServices.InMemory(), scenes) { ThrowOnComponentError = true };
        rt.StartWith(HoshizoraGame.BootScene);
        var fader = MySceneManager.Instance!;
        // Before the first switch the manager reports Home, the same value that an unknown scene
        // name maps to.
        Assert.Equal(MySceneManager.Scene.Home, fader.GetCurrentSceneNo());

        // The boot scene starts a switch to the splash at its first frame.
        var alphas = new List<float>();
        string? loadedAt = null;
        // Keeps the first load after start-up, with the number of fading frames recorded before
        // it. The number only helps to read a failure, as the assertion looks at the name alone.
        rt.SceneLoaded += name => loadedAt ??= $"{name}@{alphas.Count}";
        // Runs until a fade has begun and then ended; the limit of 200 frames stops the test from
        // hanging if either never happens.
        for (int i = 0; i < 200 && (alphas.Count == 0 || fader.isFading); i++)
        {
            rt.Tick(1f / 60f);
            if (fader.isFading) alphas.Add(fader.fadeAlpha);
        }
        Assert.Equal(MySceneManager.Scene.Splash, fader.GetCurrentSceneNo());
        // Counts the leading frames in which alpha does not fall, which is the fade-out to the
        // cover. About 30 frames each way at 60 a second make half a second out and half a second
        // in.
        int outFrames = alphas.TakeWhile((a, i) => i == 0 || a >= alphas[i - 1]).Count();
        Assert.InRange(outFrames, 30, 32);
        Assert.Equal(0f, alphas[0]);
        Assert.StartsWith("SplashScene@", loadedAt);
        Assert.InRange(alphas.Count, 60, 64);
        Assert.False(fader.isFading);
    }

    [Fact]
    public void The_fade_cover_lies_over_the_whole_canvas_above_every_layer()
    {
        using var rt = new Runtime(DeviceServices.InMemory(), HoshizoraGame.CreateScenes()) { ThrowOnComponentError = true };
        rt.StartWith(HoshizoraGame.BootScene);
        rt.Tick(1f / 60f);
        // The first tick starts the switch; the second makes sure that the fade is under way when
        // the cover is examined.
        rt.Tick(1f / 60f);
        Assert.True(MySceneManager.Instance!.isFading);
        var cover = rt.Find("FadeCover")!;
        Assert.Equal(new RectF(0, 0, Runtime.CanvasWidth, Runtime.CanvasHeight), cover.CanvasBounds());
        rt.DrawList.Rebuild(rt.Canvas);
        // The last item in the draw list is painted over the others, and the hit test near the
        // corner shows that the cover catches presses as well.
        Assert.Same(cover, rt.DrawList.Items[^1].Object);
        Assert.Same(cover, rt.Input.HitTest(new System.Numerics.Vector2(5, 5)));
    }

    /// <summary>
    /// The scene names and enum names differ by more than a suffix in the story scene, and an
    /// unknown name falls back to Home instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("MiniqueScene", MySceneManager.Scene.Minique)]
    [InlineData("EX_MiniqueStoryScene_2", MySceneManager.Scene.EX_Minique_Story_2)]
    [InlineData("NoSuchScene", MySceneManager.Scene.Home)]
    public void Scene_names_map_back_to_their_scene(string name, MySceneManager.Scene scene) =>
        Assert.Equal(scene, MySceneManager.GetSceneNoFromName(name));
}
