using Hoshizora.Platform.Core;
using EnemyType = Hoshizora.Game.Minique.MiniqueEnemyManager.EnemyType;

namespace Hoshizora.Game.Minique;

/// <summary>How the bosses call in help: a whole group drawn from a list, or one kind into the free slots.</summary>
public static class MiniqueSummoner
{
    /// <summary>One of the groups, drawn at random; false when there is no battle to join.</summary>
    public static bool SummonGroup(Runtime runtime, MiniqueStageEnemy[][] groups)
    {
        var scene = runtime.Resolve<MiniqueScene>();
        var manager = runtime.Resolve<MiniqueEnemyManager>();
        if (scene == null || manager == null) return false;
        var group = groups[runtime.Services.Random.Range(0, groups.Length - 1)];
        var added = new List<MiniqueObject>();
        manager.SpawnGroup(group, added);
        foreach (var enemy in added) scene.AddMiniqueObject(enemy);
        return true;
    }

    /// <summary>
    /// One kind, drawn at random, into the free slots: some of them for the king (at least one), all
    /// of them for the elite king; false when there is no battle to join.
    /// </summary>
    public static bool SummonIntoFreeSlots(Runtime runtime, (EnemyType Type, int LvMin, int LvMax)[] kinds, bool elite)
    {
        var scene = runtime.Resolve<MiniqueScene>();
        var manager = runtime.Resolve<MiniqueEnemyManager>();
        if (scene == null || manager == null) return false;
        var rng = runtime.Services.Random;
        int free = 5 - manager.GetEnemyCount();
        int n = elite ? free : free <= 1 ? 1 : rng.Range(1, free);
        var kind = kinds[rng.Range(0, kinds.Length - 1)];
        for (int i = 0; i < n; i++)
        {
            if (manager.GetFreeSlot(MiniqueSummons.t_freeSummonSlots) is not { } slot) break;
            int lv = rng.Range(kind.LvMin, kind.LvMax);
            if (manager.CreateEnemy(kind.Type, slot, lv, "", 0.25f * i) is { } enemy) scene.AddMiniqueObject(enemy);
        }
        return true;
    }
}
