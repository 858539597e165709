using System.Collections;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>Starts the app: keeps the screen awake, then goes home or to the splash.</summary>
public sealed class BootScene : Component
{
    public enum GotoScene { None = 0, Home = 1, Minique = 2, Splash = 3 }

    public const string t_loadFailedText = "セーブデータの\n読み込みに\n失敗しました...";

    GotoScene _gotoScene;
    BootView? _view;
    bool _loadFailed;

    /// <summary>Hands the boot what its layout made.</summary>
    public void Bind(BootView view) => _view = view;

    /// <summary>Where the boot decided to go.</summary>
    public MySceneManager.Scene Target { get; private set; } = MySceneManager.Scene.Splash;

    /// <summary>The current slot was set but could not be loaded.</summary>
    public bool IsLoadFailed => _loadFailed;

    /// <summary>The scene a developer's button asked for.</summary>
    public GotoScene RequestedScene => _gotoScene;

    protected override void Awake()
    {
        var screen = Runtime.Services.Screen;
        screen.KeepAwake = true;
        screen.TargetFrameRate = 60;

        // The managers come before this component in the scene, so the global file has been read.
        var target = MySceneManager.Scene.Splash;
        var save = Runtime.Need<SaveDataManager>();
        if (save != null && save.IsEnableCurrentSave())
        {
            if (save.ExecLocalLoad(false, -1))
            {
                var global = Runtime.Need<GlobalDataManager>();
                if (global == null || !global.StartTitle) target = MySceneManager.Scene.Home;
            }
            else
            {
                _loadFailed = true;
            }
        }
        Target = target;
        if (!_loadFailed) Leave();
    }

    void Leave() => Runtime.Need<MySceneManager>()?.LoadScene(Target, 0.5f);

    // The message waits for the start, when the scene's popup exists whatever order the layout made things in.
    protected override void Start()
    {
        if (_loadFailed) StartRoutine(TellLoadFailed());
    }

    // The boot stays until the player has read the message: switching at once would take it away
    // with this scene before anyone could read that their save did not load.
    IEnumerator TellLoadFailed()
    {
        _view?.FailureBackdrop?.SetActive(true);
        Runtime.Need<IMessagePopupHook>("Popup")?.PopOkMessage(t_loadFailedText, 0);
        var popup = Runtime.Resolve<MessagePopup>();
        if (popup != null) yield return Wait.Until(() => popup.IsDestroyed || !popup.IsPop());
        Leave();
    }

    public void ButtonGotoHome() => _gotoScene = GotoScene.Home;
    public void ButtonGotoMinique() => _gotoScene = GotoScene.Minique;
    public void ButtonGotoSplash() => _gotoScene = GotoScene.Splash;
}
