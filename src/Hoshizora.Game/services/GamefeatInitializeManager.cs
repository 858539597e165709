using Hoshizora.Game.Core;

namespace Hoshizora.Game.Services;

/// <summary>Activates the second advertisement plug-in when the game starts and whenever it comes back to the foreground.</summary>
public sealed class GamefeatInitializeManager : SingletonComponent<GamefeatInitializeManager>
{
    public const string t_activateLog = "GameFeat activateGF(false, true, true)";

    protected override void Start() => Activate();

    protected override void OnAppPause(bool paused)
    {
        if (!paused) Activate();
    }

    void Activate()
    {
        Runtime.Services.Log.Info(t_activateLog);
        Runtime.Services.AdPlugin.Activate();
    }
}
