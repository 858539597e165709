/*
 * Applies the desktop switches at once and runs the save tools as routines that ask, act and
 * report through the message popup. Switches go through Choose to DesktopSettingsManager; export,
 * import and restore go through SlotTransfer and SlotReplacement, made anew for each use. The
 * running routine is kept in one field, and CanPress refuses other presses until it ends. Import
 * and restore share their ending, Finish, which on success closes the page and loads the home
 * scene again.
 */
using System.Collections;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.Save.Tools;
using Hoshizora.Game.Settings;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The その他の設定 page, opened from the options popup: full screen, the window's size, the
/// background mute, reduced motion, and the save tools (export, import, restore). Each choice is
/// applied and stored at once; an export file dropped onto the window while the page is open is
/// offered for import.
/// </summary>
public sealed class SettingsPopup : Popup<SettingsPopup, SettingsPopupView>
{
    /// <summary>
    /// The latest save tool routine. It is left in place when it ends, as IsBusy looks at whether
    /// it is running and not at whether it is set.
    /// </summary>
    Routine? _flow;

    /// <summary>True while a save tool is asking or working; the page takes no other press then.</summary>
    public bool IsBusy => _flow is { IsRunning: true };

    DesktopSettingsManager? Desktop => Runtime.Resolve<DesktopSettingsManager>();

    protected override void BindButtons(SettingsPopupView view)
    {
        view.FullScreen.ValueChanged += on => Choose(view.FullScreen, on, m => m.SetFullScreen(on));
        view.MuteInBackground.ValueChanged += on => Choose(view.MuteInBackground, on, m => m.SetMuteInBackground(on));
        view.ReducedMotion.ValueChanged += on => Choose(view.ReducedMotion, on, m => m.SetReducedMotion(on));
        view.ResetWindow.Clicked += ButtonPushResetWindow;
        view.Export.Clicked += ButtonPushExport;
        view.Import.Clicked += ButtonPushImport;
        view.Restore.Clicked += ButtonPushRestore;
        view.Close.Clicked += ButtonPushClose;
        // The window's events reach this page even while it is closed, so the handlers must
        // themselves cope with that.
        Runtime.Services.Window.FileDropped += OnFileDropped;
        Runtime.Services.Window.FullScreenChanged += OnFullScreenChanged;
    }

    /// <summary>
    /// Takes back the window subscriptions, since the window would otherwise go on calling a
    /// destroyed page.
    /// </summary>
    protected override void OnDestroy()
    {
        Runtime.Services.Window.FileDropped -= OnFileDropped;
        Runtime.Services.Window.FullScreenChanged -= OnFullScreenChanged;
        base.OnDestroy();
    }

    /// <summary>Opens the page showing the choices as they stand.</summary>
    public void Open()
    {
        if (Desktop is { } manager)
        {
            var now = manager.Current;
            // Asks the window and not the stored settings, since full screen can also change
            // outside this page. The switches are set without notifying: a notification would run
            // Choose, which puts a switch back while the page is not open.
            View.FullScreen.SetIsOnWithoutNotify(Runtime.Services.Window.IsFullScreen);
            View.MuteInBackground.SetIsOnWithoutNotify(now.MuteInBackground);
            View.ReducedMotion.SetIsOnWithoutNotify(now.ReducedMotion);
        }
        QueueOpen();
    }

    bool CanPress => IsOpen && !IsBusy;

    // A switch pressed while the page cannot take it goes back, so it never shows what is not so.
    void Choose(Toggle toggle, bool on, Action<DesktopSettingsManager> change)
    {
        // By now the switch has already moved, so the refusal restores the opposite of its new
        // value, silently, or Choose would run again.
        if (!CanPress || Desktop is not { } manager)
        {
            toggle.SetIsOnWithoutNotify(!on);
            return;
        }
        change(manager);
        UiSound.Cursor(Runtime);
    }

    // The player's own full-screen key may switch while the page is open.
    void OnFullScreenChanged(bool fullScreen) => View.FullScreen.SetIsOnWithoutNotify(fullScreen);

    public void ButtonPushResetWindow()
    {
        if (!CanPress) return;
        Desktop?.ResetWindowSize();
        // Reads the window's state back after the reset, so the switch agrees with it.
        View.FullScreen.SetIsOnWithoutNotify(Runtime.Services.Window.IsFullScreen);
        UiSound.Select(Runtime);
    }

    public void ButtonPushClose()
    {
        if (!CanPress) return;
        CloseBy(View.Close, playSe: true);
    }

    /// <summary>
    /// Exports without asking first, as the current save is only read out. A null path means the
    /// export failed: the folder is then not opened and the message says so.
    /// </summary>
    public void ButtonPushExport()
    {
        if (!CanPress || Transfer() is not { } transfer) return;
        UiSound.Select(Runtime);
        var path = transfer.Export();
        if (path != null) transfer.OpenExportsFolder();
        _flow = StartRoutine(Tell(path != null ? SaveToolTexts.Exported(Path.GetFileName(path)) : SaveToolTexts.t_exportFailed));
    }

    public void ButtonPushImport()
    {
        if (!CanPress || Transfer() is not { } transfer) return;
        UiSound.Select(Runtime);
        // Files that cannot be imported are listed too, with the reason in place of the summary.
        var exports = transfer.ListExports();
        if (exports.Count == 0)
        {
            _flow = StartRoutine(Tell(SaveToolTexts.t_noExports));
            return;
        }
        var items = exports.Select(e => new SaveFileListPopup.Item(e.Name,
            e.Export is { } x ? SaveToolTexts.Summary(SlotSummary.Of(x.Slot)) : SaveToolTexts.Refusal(e.Refusal))).ToList();
        // The rows are built in the order of exports, so the picked index fits both lists. No
        // routine runs while the player is choosing; the import starts with the pick.
        Runtime.Need<SaveFileListPopup>()?.Open(SaveToolTexts.t_exportsTitle, items, i => _flow = StartRoutine(Import(exports[i].Path)));
    }

    public void ButtonPushRestore()
    {
        if (!CanPress || Replacement() is not { } replacement || Runtime.Need<SaveDataManager>()?.SaveKey is not { } key) return;
        UiSound.Select(Runtime);
        // A negative slot means there is none to restore into; it is treated as an empty list and
        // gives the same message as a slot without backups.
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
        Runtime.Need<SaveFileListPopup>()?.Open(SaveToolTexts.t_backupsTitle, items, i => _flow = StartRoutine(Restore(backups[i])));
    }

    // Only the open page takes a file: elsewhere a replaced slot would pull the screen from under the player.
    void OnFileDropped(string path)
    {
        // CanPress is not enough here: the file list can be open with no routine running, and a
        // message may be showing. A missing message popup counts as not ready, because the import
        // could not ask its question; a missing file list counts as closed.
        bool ready = CanPress && Runtime.Resolve<MessagePopup>() is { } message && !message.IsPop() && Runtime.Resolve<SaveFileListPopup>()?.IsPop() != true;
        if (!ready)
        {
            Runtime.Services.Log.Info("a file dropped onto the window is read only while the settings page is open and waiting");
            return;
        }
        _flow = StartRoutine(Import(path));
    }

    SlotTransfer? Transfer() => Runtime.Need<SaveDataManager>() is { } save ? new SlotTransfer(Runtime, save) : null;

    SlotReplacement? Replacement() => Runtime.Need<SaveDataManager>() is { } save ? new SlotReplacement(Runtime, save) : null;

    /// <summary>
    /// Checks the file, asks, then replaces; each step can end the routine with the current save
    /// not replaced. Both the list and a dropped file come through here, so a path is checked
    /// whichever way it arrived.
    /// </summary>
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
        // Prepared before the current record is read, so the question describes the slot as it
        // stands after that step.
        replacement.PrepareSlot();
        var now = SlotSummary.Of(Runtime.Need<SaveDataManager>()!.CurrentLocalRecord);
        // Starts as no, so if the question cannot be shown, nothing is replaced.
        bool yes = false;
        yield return Ask(SaveToolTexts.ConfirmImport(now, SlotSummary.Of(export.Slot)), answer => yes = answer);
        if (!yes) yield break;
        // The import runs here, while the argument is worked out, so the replacement is over
        // before Finish shows its message.
        yield return Finish(transfer.Import(export), SaveToolTexts.t_imported);
    }

    /// <summary>
    /// Takes the same path as Import but without a file check, as the record comes with the chosen
    /// backup.
    /// </summary>
    IEnumerator Restore(BackupEntry backup)
    {
        if (Replacement() is not { } replacement) yield break;
        replacement.PrepareSlot();
        var now = SlotSummary.Of(Runtime.Need<SaveDataManager>()!.CurrentLocalRecord);
        bool yes = false;
        yield return Ask(SaveToolTexts.ConfirmRestore(now, backup), answer => yes = answer);
        if (!yes) yield break;
        yield return Finish(replacement.Replace(backup.Record), SaveToolTexts.t_restored);
    }

    // The home screen shows the kitten it was built with: after a replacement it is built again.
    IEnumerator Finish(SlotReplacement.Outcome outcome, string done)
    {
        // Any other outcome shows the failure text and leaves the page open. On success the
        // message comes first, and the popups close and the scene loads once it is answered.
        bool replaced = outcome == SlotReplacement.Outcome.Replaced;
        yield return Tell(replaced ? done : SaveToolTexts.t_replaceFailed);
        if (!replaced) yield break;
        ClosePop(false);
        Runtime.Resolve<OptionsPopup>()?.ForceClose();
        Runtime.Need<MySceneManager>()?.LoadScene(MySceneManager.Scene.Home, 0.2f);
    }

    /// <summary>
    /// Waits until the message is closed, which keeps the page busy meanwhile; without a message
    /// popup it ends at once and the caller carries on.
    /// </summary>
    IEnumerator Tell(string text)
    {
        if (Runtime.Need<MessagePopup>() is { } message) yield return message.Open(text, PopButtonType.OK);
    }

    /// <summary>
    /// Only Yes gives true, so any other way of ending the message counts as no. Without a message
    /// popup the answer callback is never called.
    /// </summary>
    IEnumerator Ask(string text, Action<bool> answer)
    {
        if (Runtime.Need<MessagePopup>() is { } message) yield return message.Open(text, PopButtonType.YesNo, result => answer(result == PopResult.Yes));
    }

    /// <summary>Escape closes the page; Enter presses nothing.</summary>
    protected override Button? KeyButton(Key key) => key == Key.Escape ? View.Close : null;
}
