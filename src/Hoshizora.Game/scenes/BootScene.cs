using Hoshizora.Game.Core;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>Starts the app: keeps the screen awake, then goes home or to the splash.</summary>
public sealed class BootScene : Component
{
    public enum GotoScene { None = 0, Home = 1, Minique = 2, Splash = 3 }

    public const string t_loadFailedText = "セーブデータの\n読み込みに\n失敗しました...";

    public GotoScene _gotoScene;

    /// <summary>Shown behind the failure message only.</summary>
    public SceneObject? _failureBackdrop;

    bool _loadFailed;

    /// <summary>Where the boot decided to go.</summary>
    public MySceneManager.Scene Target { get; private set; } = MySceneManager.Scene.Splash;

    /// <summary>The current slot was set but could not be loaded.</summary>
    public bool IsLoadFailed => _loadFailed;

    protected override void Awake()
    {
        var screen = Runtime.Services.Screen;
        screen.KeepAwake = true;
        screen.TargetFrameRate = 60;

        // The managers come before this component in the scene, so the global file has been read.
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
                _loadFailed = true;
            }
        }
        Target = target;
        if (!_loadFailed) Leave();
    }

    bool _left;
    MessagePopup? _failurePopup;

    void Leave()
    {
        if (_left) return;
        _left = true;
        MySceneManager.Instance?.LoadScene(Target, 0.5f);
    }

    // The message waits for the start, when the scene's popup exists whatever order the layout made things in.
    // The boot then stays until the player has read it: switching at once would take the message away
    // with this scene before anyone could read that their save did not load.
    protected override void Start()
    {
        if (!_loadFailed) return;
        _failureBackdrop?.SetActive(true);
        Runtime.Need<IMessagePopupHook>("Popup")?.PopOkMessage(t_loadFailedText, 0);
        _failurePopup = MessagePopup.InstanceOrNull;
        if (_failurePopup == null) Leave();
    }

    protected override void Update(float dt)
    {
        if (_loadFailed && !_left && (_failurePopup == null || _failurePopup.IsDestroyed || !_failurePopup.IsPop())) Leave();
    }

    public void ButtonGotoHome() => _gotoScene = GotoScene.Home;
    public void ButtonGotoMinique() => _gotoScene = GotoScene.Minique;
    public void ButtonGotoSplash() => _gotoScene = GotoScene.Splash;
}
