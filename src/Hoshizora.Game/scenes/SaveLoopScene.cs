using System.Collections;
using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// A developer scene for proving saves crash-safe: it loads the current slot as the boot does
/// (a new game when there is none), then saves again and again, one coin and one count richer each
/// time, starting each save once the one before is on the disk, and logs each finished save. A
/// test kills the program at random moments and checks that the files on disk always hold the
/// last finished save or the one after it.
/// </summary>
public sealed class SaveLoopScene : Component
{
    public const string t_sceneName = "SaveLoop";

    protected override void Awake()
    {
        var save = Runtime.Need<SaveDataManager>();
        var money = Runtime.Need<MoneyManager>();
        var global = Runtime.Need<GlobalDataManager>();
        if (save == null || money == null || global == null) return;
        bool loaded = save.IsEnableCurrentSave() && save.ExecLocalLoad(false, -1);
        if (!loaded) save.SetNewGame();
        Runtime.Services.Log.Info("save loop: " + (loaded ? "loaded" : "new game") + Figures(save, money, global));
    }

    protected override void Start()
    {
        var save = Runtime.Need<SaveDataManager>();
        var money = Runtime.Need<MoneyManager>();
        var global = Runtime.Need<GlobalDataManager>();
        if (save != null && money != null && global != null) StartRoutine(SaveAgainAndAgain(save, money, global));
    }

    // Each save starts in the frame the one before is found on the disk.
    IEnumerator SaveAgainAndAgain(SaveDataManager save, MoneyManager money, GlobalDataManager global)
    {
        while (true)
        {
            money.Money += 1;
            global.OnMainSceneCount += 1;
            var saving = save.ExecSave();
            var figures = Figures(save, money, global);
            yield return Wait.Until(() => saving.IsDone);
            if (saving.Succeeded) Runtime.Services.Log.Info("save loop: saved" + figures);
        }
    }

    static string Figures(SaveDataManager save, MoneyManager money, GlobalDataManager global) => string.Format(
        CultureInfo.InvariantCulture, " slot {0} of {1} money {2} count {3}",
        save.GetCurrentSaveIndex(), save.GetSaveCount(), money.Money, global.OnMainSceneCount);
}
