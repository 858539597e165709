using Hoshizora.Game.Minique;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Bench;

/// <summary>
/// Tells when the screen a child measures is up and still: its scene loaded, the fade over, the
/// battle waiting for a command, and the frame's drawing at least what that screen draws, for a
/// run of frames. A child that never gets there fails instead of measuring a fade.
/// </summary>
sealed class ScreenSettle(WindowKind kind)
{
    public const int SteadyFrames = 60;
    int _steady;

    /// <summary>The least a settled frame of the screen draws; a fade draws one or two quads.</summary>
    public static (string Scene, int Sprites) Expected(WindowKind kind) => kind switch
    {
        WindowKind.Title => ("TitleScene", 60),
        WindowKind.Home => ("HomeScene", 120),
        WindowKind.Battle or WindowKind.Session => ("MiniqueScene", 120),
        _ => ("", 1),
    };

    public bool Settled => _steady >= SteadyFrames;

    /// <summary>Counts one drawn frame; true once the screen has held still long enough.</summary>
    public bool Frame(Runtime? runtime, long sprites)
    {
        if (Settled) return true;
        var (scene, least) = Expected(kind);
        bool up = runtime == null || (runtime.CurrentSceneName == scene && !runtime.IsSceneLoadPending && !Fading(runtime)
            && (kind != WindowKind.Home || runtime.FindComponent<HomeScene>()?.CurrentState == HomeScene.State.Main)
            && (kind is not (WindowKind.Battle or WindowKind.Session) || runtime.FindComponent<MiniqueScene>()?.IsCommandState() == true));
        _steady = up && sprites >= least ? _steady + 1 : 0;
        return Settled;
    }

    static bool Fading(Runtime runtime) => runtime.FindComponent<MySceneManager>()?.isFading ?? false;
}
