using Hoshizora.Game.Save.Tools;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Services.InMemory;
using Hoshizora.Tests.Scenes;

namespace Hoshizora.Tests.SaveTools;

/// <summary>A game at home on its own data folder, with the save tools and the page's buttons at hand.</summary>
sealed class SaveToolsGame : IDisposable
{
    public SaveToolsGame(CharType kitten = CharType.Shiroro, double money = 100, MemoryFileStore? files = null, DateTime? now = null)
    {
        G = new GameHarness(files: files, now: now);
        G.NewGameAtHome(kitten).WaitHomeMain();
        G.Money.Money = money;
        G.Save.ExecSave().Wait();
    }

    public GameHarness G { get; }
    public MemoryFileStore Files => G.Files;
    public SlotTransfer Transfer => new(G.Runtime, G.Save);
    public SlotBackups Backups => new(Files, GameHarness.SaveKey, G.Log);
    public MemoryWindowControl Window => (MemoryWindowControl)G.Services.Window;
    public string SlotFile => G.Save.GetLocalPath(false, G.Save.GetCurrentSaveIndex());

    /// <summary>Every file of the data folder and its bytes, to prove that nothing changed (the home screen writes its card pictures elsewhere in its own time).</summary>
    public Dictionary<string, string> Snapshot() =>
        Files.Paths.Where(p => p.StartsWith(Files.DataFolder + "/", StringComparison.Ordinal)).ToDictionary(p => p, p => Convert.ToBase64String(Files.Get(p)!));

    /// <summary>From the home screen to the その他の設定 page, as a player clicks there.</summary>
    public SaveToolsGame OpenPage()
    {
        G.Click(G.Runtime.Find("HomeScene/UI/Option")!);
        G.Until(() => Hoshizora.Game.Ui.OptionsPopup.InstanceOrNull?.CurrentMode == Hoshizora.Game.Ui.OptionsPopup.PopMode.Main, 5, "the options popup");
        G.Press("その他の設定");
        G.Until(() => Hoshizora.Game.Ui.SettingsPopup.InstanceOrNull?.CurrentMode == Hoshizora.Game.Ui.SettingsPopup.PopMode.Main, 5, "the settings page");
        return this;
    }

    /// <summary>Waits for the save tools' list to open and presses the given row's pick button.</summary>
    public SaveToolsGame Pick(int row = 0)
    {
        G.Until(() => Hoshizora.Game.Ui.SaveFileListPopup.InstanceOrNull?.CurrentMode == Hoshizora.Game.Ui.SaveFileListPopup.PopMode.Main, 5, "the list");
        var rows = G.Runtime.Find("HomeScene/PopupRoot/SaveFileListPopup/Panel/List/Content")!.Children.ToList();
        G.Click(rows[row].Find("Pick")!);
        G.WaitMessage();
        return this;
    }

    /// <summary>Answers the open question and waits for the message that follows it.</summary>
    public SaveToolsGame AnswerThenSee(string label, string next)
    {
        G.Press(label);
        G.Until(() => G.MessageText == next && G.Message.CurrentMode == Hoshizora.Game.Ui.MessagePopup.PopMode.Main, 5, "the message " + next);
        return this;
    }

    public int ListRows => G.Runtime.Find("HomeScene/PopupRoot/SaveFileListPopup/Panel/List/Content")!.Children.Count(c => !c.IsDestroyed);

    public void Dispose() => G.Dispose();
}
