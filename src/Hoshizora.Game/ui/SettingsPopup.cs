using System.Collections;
using Hoshizora.Game.Core;
using Hoshizora.Game.Core.Desktop;
using Hoshizora.Game.Core.SaveTools;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The その他の設定 page, opened from the options popup: full screen, the window's size, the
/// background mute, reduced motion, and the save tools (export, import, restore). Each choice is
/// applied and stored at once; an export file dropped onto the window while the page is open is
/// offered for import.
/// </summary>
public sealed class SettingsPopup : FixedPopup<SettingsPopup>
{
    public Toggle? _toggleFullScreen;
    public Toggle? _toggleMuteInBackground;
    public Toggle? _toggleReducedMotion;
    public Button? _buttonResetWindow;
    public Button? _buttonExport;
    public Button? _buttonImport;
    public Button? _buttonRestore;
    public Button? _buttonClose;

    Routine? _flow;

    protected override Button? EscapeButton => _buttonClose;
    protected override Button? EnterButton => null;

    /// <summary>True while a save tool is asking or working; the page takes no other press then.</summary>
    public bool IsBusy => _flow is { IsRunning: true };

    protected override void BindButtons()
    {
        if (_toggleFullScreen != null) _toggleFullScreen.ValueChanged += on => Choose(_toggleFullScreen, on, m => m.SetFullScreen(on));
        if (_toggleMuteInBackground != null) _toggleMuteInBackground.ValueChanged += on => Choose(_toggleMuteInBackground, on, m => m.SetMuteInBackground(on));
        if (_toggleReducedMotion != null) _toggleReducedMotion.ValueChanged += on => Choose(_toggleReducedMotion, on, m => m.SetReducedMotion(on));
        if (_buttonResetWindow != null) _buttonResetWindow.Clicked += ButtonPushResetWindow;
        if (_buttonExport != null) _buttonExport.Clicked += ButtonPushExport;
        if (_buttonImport != null) _buttonImport.Clicked += ButtonPushImport;
        if (_buttonRestore != null) _buttonRestore.Clicked += ButtonPushRestore;
        if (_buttonClose != null) _buttonClose.Clicked += ButtonPushClose;
        Runtime.Services.Window.FileDropped += OnFileDropped;
        Runtime.Services.Window.FullScreenChanged += OnFullScreenChanged;
    }

    protected override void OnDestroy()
    {
        Runtime.Services.Window.FileDropped -= OnFileDropped;
        Runtime.Services.Window.FullScreenChanged -= OnFullScreenChanged;
        base.OnDestroy();
    }

    /// <summary>Opens the page showing the choices as they stand.</summary>
    public void Open()
    {
        if (DesktopSettingsManager.InstanceOrNull is { } manager)
        {
            var now = manager.Current;
            _toggleFullScreen?.SetIsOnWithoutNotify(Runtime.Services.Window.IsFullScreen);
            _toggleMuteInBackground?.SetIsOnWithoutNotify(now.MuteInBackground);
            _toggleReducedMotion?.SetIsOnWithoutNotify(now.ReducedMotion);
        }
        Pop();
    }

    bool CanPress => IsMain && !IsBusy;

    // A switch pressed while the page cannot take it goes back, so it never shows what is not so.
    void Choose(Toggle toggle, bool on, Action<DesktopSettingsManager> change)
    {
        if (!CanPress || DesktopSettingsManager.InstanceOrNull is not { } manager)
        {
            toggle.SetIsOnWithoutNotify(!on);
            return;
        }
        change(manager);
        UiSound.Cursor();
    }

    // The player's own full-screen key may switch while the page is open.
    void OnFullScreenChanged(bool fullScreen) => _toggleFullScreen?.SetIsOnWithoutNotify(fullScreen);

    public void ButtonPushResetWindow()
    {
        if (!CanPress) return;
        DesktopSettingsManager.InstanceOrNull?.ResetWindowSize();
        _toggleFullScreen?.SetIsOnWithoutNotify(Runtime.Services.Window.IsFullScreen);
        UiSound.Select();
    }

    public void ButtonPushClose()
    {
        if (!CanPress) return;
        ClosePop(true);
    }

    public void ButtonPushExport()
    {
        if (!CanPress || Transfer() is not { } transfer) return;
        UiSound.Select();
        var path = transfer.Export();
        if (path != null) transfer.OpenExportsFolder();
        _flow = StartRoutine(Tell(path != null ? SaveToolTexts.Exported(Path.GetFileName(path)) : SaveToolTexts.t_exportFailed));
    }

    public void ButtonPushImport()
    {
        if (!CanPress || Transfer() is not { } transfer) return;
        UiSound.Select();
        var exports = transfer.ListExports();
        if (exports.Count == 0)
        {
            _flow = StartRoutine(Tell(SaveToolTexts.t_noExports));
            return;
        }
        var items = exports.Select(e => new SaveFileListPopup.Item(e.Name,
            e.Export is { } x ? SaveToolTexts.Summary(SlotSummary.Of(x.Slot)) : SaveToolTexts.Refusal(e.Refusal))).ToList();
        SaveFileListPopup.Instance?.Open(SaveToolTexts.t_exportsTitle, items, i => _flow = StartRoutine(Import(exports[i].Path)));
    }

    public void ButtonPushRestore()
    {
        if (!CanPress || Replacement() is not { } replacement || SaveDataManager.Instance?.SaveKey is not { } key) return;
        UiSound.Select();
        int slot = replacement.PrepareSlot();
        var services = Runtime.Services;
        var backups = slot < 0 ? [] : new SlotBackups(services.Files, key, services.Log).List(slot);
        if (backups.Count == 0)
        {
            _flow = StartRoutine(Tell(SaveToolTexts.t_noBackups));
            return;
        }
        var items = backups.Select(b => new SaveFileListPopup.Item(
            SaveToolTexts.When(b) + (b.BeforeReplace ? "　" + SaveToolTexts.t_beforeReplace : ""), SaveToolTexts.Summary(b.Summary))).ToList();
        SaveFileListPopup.Instance?.Open(SaveToolTexts.t_backupsTitle, items, i => _flow = StartRoutine(Restore(backups[i])));
    }

    // Only the open page takes a file: elsewhere a replaced slot would pull the screen from under the player.
    void OnFileDropped(string path)
    {
        bool ready = CanPress && MessagePopup.InstanceOrNull is { } message && !message.IsPop() && SaveFileListPopup.InstanceOrNull?.IsPop() != true;
        if (!ready)
        {
            Runtime.Services.Log.Info("a file dropped onto the window is read only while the settings page is open and waiting");
            return;
        }
        _flow = StartRoutine(Import(path));
    }

    SlotTransfer? Transfer() => SaveDataManager.Instance is { } save ? new SlotTransfer(Runtime, save) : null;

    SlotReplacement? Replacement() => SaveDataManager.Instance is { } save ? new SlotReplacement(Runtime, save) : null;

    IEnumerator Import(string path)
    {
        if (Transfer() is not { } transfer || Replacement() is not { } replacement) yield break;
        var refusal = transfer.Check(path, out var export);
        if (refusal != ImportRefusal.None || export == null)
        {
            Runtime.Services.Log.Warning("import of " + Path.GetFileName(path) + " refused: " + refusal);
            yield return Tell(SaveToolTexts.Refused(refusal));
            yield break;
        }
        replacement.PrepareSlot();
        var now = SlotSummary.Of(SaveDataManager.Instance!.CurrentLocalRecord);
        bool yes = false;
        yield return Ask(SaveToolTexts.ConfirmImport(now, SlotSummary.Of(export.Slot)), answer => yes = answer);
        if (!yes) yield break;
        yield return Finish(transfer.Import(export), SaveToolTexts.t_imported);
    }

    IEnumerator Restore(BackupEntry backup)
    {
        if (Replacement() is not { } replacement) yield break;
        replacement.PrepareSlot();
        var now = SlotSummary.Of(SaveDataManager.Instance!.CurrentLocalRecord);
        bool yes = false;
        yield return Ask(SaveToolTexts.ConfirmRestore(now, backup), answer => yes = answer);
        if (!yes) yield break;
        yield return Finish(replacement.Replace(backup.Record), SaveToolTexts.t_restored);
    }

    // The home screen shows the kitten it was built with: after a replacement it is built again.
    IEnumerator Finish(SlotReplacement.Outcome outcome, string done)
    {
        bool replaced = outcome == SlotReplacement.Outcome.Replaced;
        yield return Tell(replaced ? done : SaveToolTexts.t_replaceFailed);
        if (!replaced) yield break;
        ClosePop(false);
        OptionsPopup.InstanceOrNull?.ForceClose();
        MySceneManager.Instance?.LoadScene(MySceneManager.Scene.Home, 0.2f);
    }

    IEnumerator Tell(string text)
    {
        if (MessagePopup.Instance is not { } message) yield break;
        message.Pop(text, PopButtonType.OK, 0);
        yield return Wait.Until(() => !message.IsPop());
    }

    IEnumerator Ask(string text, Action<bool> answer)
    {
        if (MessagePopup.Instance is not { } message) yield break;
        message.Pop(text, PopButtonType.YesNo, 0);
        yield return Wait.Until(() => !message.IsPop());
        answer(message.GetResult() == PopResult.Yes);
    }
}
