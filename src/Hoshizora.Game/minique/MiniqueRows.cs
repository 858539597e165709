/*
 * Fills the scroll popup with rows for the quests and the spells on offer. Register has to run
 * first, since it ties the two builder methods to their popup types, and the popup then calls back
 * the one it needs. Quests are worked out from clear turns alone, spells from the player's current
 * status.
 */
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;

namespace Hoshizora.Game.Minique;

/// <summary>Builds the list popup's quest rows and magic rows.</summary>
public static class MiniqueRows
{
    /// <summary>Hands the runtime's list popups the two row builders of the mini quest.</summary>
    public static void Register(Runtime runtime)
    {
        var builders = ListRowBuilders.Of(runtime);
        builders.Set(ScrollPopup.PopType.Minique, AddNodeMinique);
        builders.Set(ScrollPopup.PopType.MiniqueMagic, AddNodeMiniqueMagic);
    }

    /// <summary>Quest 0, each quest whose predecessor is cleared, and after the last normal quest the extra quests the same way.</summary>
    public static List<(int Id, bool IsEX)> GetOfferedQuests(IMiniqueProgress progress)
    {
        var list = new List<(int, bool)>();
        // A clear turn of 0 counts as not cleared. With quests 0 and 1 cleared, the list gets 0, 1
        // and 2.
        for (int i = 0; i < MiniqueCatalogue.GetMiniqueNum(); i++)
            if (i == 0 || progress.GetMiniqueClearTurn(i - 1, false) != 0) list.Add((i, false));
        // Extra quests have their own ids from 0, so the flag in each pair tells the two kinds
        // apart.
        if (progress.GetMiniqueClearTurn(MiniqueCatalogue.GetMiniqueNum() - 1, false) == 0) return list;
        for (int i = 0; i < MiniqueCatalogue.GetEXMiniqueNum(); i++)
            if (i == 0 || progress.GetMiniqueClearTurn(i - 1, true) != 0) list.Add((i, true));
        return list;
    }

    static void AddNodeMinique(ScrollPopup popup)
    {
        if (popup.Runtime.Resolve<GlobalDataManager>() == null || !popup.BeginRows(ScrollPopup.PopType.Minique)) return;
        foreach (var (id, isEX) in GetOfferedQuests(new MiniqueGameBridge(popup.Runtime)))
        {
            var node = popup.AddRow(ScrollPopup.PopType.Minique).GetComponent<PopupNodeMinique>();
            node?.SetMiniqueID(id, isEX);
            node?.SetButtonEnable(false);
        }
    }

    static void AddNodeMiniqueMagic(ScrollPopup popup)
    {
        // Without a battle scene or a player the method returns before BeginRows is called.
        if (popup.Runtime.Resolve<MiniqueScene>()?.GetPlayer() is not { } player || !popup.BeginRows(ScrollPopup.PopType.MiniqueMagic)) return;
        foreach (CommandType type in MiniqueMagicList.GetOfferedMagic(player.Status))
        {
            var node = popup.AddRow(ScrollPopup.PopType.MiniqueMagic).GetComponent<PopupNodeMiniqueMagic>();
            node?.SetMiniqueMagicID(type);
            node?.SetButtonEnable(false);
        }
    }
}
