using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;

namespace Hoshizora.Game.Minique;

/// <summary>Which magic the kitten is offered, and which of those it can cast right now.</summary>
public static class MiniqueMagicList
{
    /// <summary>Every player magic whose cost the kitten's maximum MP could ever pay, in command order.</summary>
    public static List<CommandType> GetOfferedMagic(MiniqueStatus status)
    {
        var list = new List<CommandType>();
        for (int i = 0; i < MiniqueCatalogue.GetMiniqueMagicNum(); i++)
            if (MiniqueCatalogue.GetMiniqueMagicData(i) is { AddPlayerMagic: true } data && data.MP <= status.MaxMP)
                list.Add((CommandType)i);
        return list;
    }

    /// <summary>The current MP pays for it, and 悪魔の目 and 天手力男神のココロ have not been used yet in this battle.</summary>
    public static bool IsExecutable(MiniqueObject? player, CommandType type)
    {
        if (player == null || MiniqueCatalogue.GetMiniqueMagicData((int)type) is not { } data) return false;
        if (player.Status.MP < data.MP) return false;
        if (type == CommandType.Akuma && player.IsUseAkumanoMe()) return false;
        if (type == CommandType.Ameno && player.IsUseAmenotadikarao()) return false;
        return true;
    }

    /// <summary>The row's button text: "発動", then the cost.</summary>
    public static string GetButtonText(CommandType type) =>
        "発動\n" + (MiniqueCatalogue.GetMiniqueMagicData((int)type)?.MP ?? 0) + " MP";
}
