using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>Starts the app: keeps the screen awake, then goes home or to the splash.</summary>
public sealed class BootScene : Component
{
    public enum GotoScene { None = 0, Home = 1, Minique = 2, Splash = 3 }

    public const string t_loadFailedText = "セーブデータの\n読み込みに\n失敗しました...";

    public GotoScene _gotoScene;

    /// <summary>Where the boot decided to go.</summary>
    public MySceneManager.Scene Target { get; private set; } = MySceneManager.Scene.Splash;

    protected override void Awake()
    {
        var screen = Runtime.Services.Screen;
        screen.KeepAwake = true;
        screen.TargetFrameRate = 60;

        // The managers of this scene were created before this component, so the global file is read.
        var target = MySceneManager.Scene.Splash;
        var save = SaveDataManager.Instance;
        if (save != null && save.IsEnableCurrentSave())
        {
            if (save.ExecLocalLoad(false, -1))
            {
                var global = GlobalDataManager.Instance;
                if (global == null || !global.StartTitle) target = MySceneManager.Scene.Home;
            }
            else
            {
                IMessagePopupHook.Find()?.PopOkMessage(t_loadFailedText, 0);
            }
        }
        Target = target;
        MySceneManager.Instance?.LoadScene(target, 0.5f);
    }

    public void ButtonGotoHome() => _gotoScene = GotoScene.Home;
    public void ButtonGotoMinique() => _gotoScene = GotoScene.Minique;
    public void ButtonGotoSplash() => _gotoScene = GotoScene.Splash;
}
