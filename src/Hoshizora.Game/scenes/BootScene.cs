using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>Starts the app: keeps the screen awake, then goes home or to the splash.</summary>
public sealed class BootScene : Component
{
    public enum GotoScene { None = 0, Home = 1, Minique = 2, Splash = 3 }

    public GotoScene _gotoScene;

    protected override void Awake()
    {
        var screen = Runtime.Services.Screen;
        screen.KeepAwake = true;
        screen.TargetFrameRate = 60;
    }

    protected override void Start()
    {
        var target = MySceneManager.Scene.Splash;
        MySceneManager.Instance?.LoadScene(target, 0.5f);
    }

    public void ButtonGotoHome() => _gotoScene = GotoScene.Home;
    public void ButtonGotoMinique() => _gotoScene = GotoScene.Minique;
    public void ButtonGotoSplash() => _gotoScene = GotoScene.Splash;
}
