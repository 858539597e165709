/*
 * Clones enemies from their kind's template into screen slots and keeps them in one list that the
 * command, counting and slot methods read. Dead enemies stay listed until EnemyInit, so those
 * methods skip entries that are dead or no longer exist. SpawnGroup also enters each new enemy in
 * the caller's turn list, which EnemyInit leaves untouched.
 */
using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>Creates the enemies of a stage in their screen slots, lists them and clears them at the stage's end.</summary>
public sealed class MiniqueEnemyManager : SingletonComponent<MiniqueEnemyManager>
{
    /// <summary>
    /// The values index both the templates and the table in MiniqueEnemyKinds, so the three orders
    /// must agree. None equals Max (16), so the range check in CreateEnemy rejects it.
    /// </summary>
    public enum EnemyType
    {
        Neko = 0, Neko_ASHI = 1, Neko_B = 2, Neko_B_NINJA = 3, Kinoko = 4, Kinoko_ASHI = 5, Kinoko_P = 6, Kinoko_P_ASHI = 7,
        Neko_BOSS = 8, Neko_BOSS_2 = 9, Kinoko_BOSS = 10, Neko_Attacker = 11, Neko_Shure = 12, Neko_Kuttuki = 13,
        Neko_Kuttuki_P = 14, Kinoko_BOSS_ELITE = 15, Max = 16, None = Max,
    }

    public enum EnemyPosType
    {
        BottomLeft = 0, BottomCenterLeft = 1, BottomCenter = 2, BottomCenterRight = 3, BottomRight = 4,
        UpperLeft = 5, UpperCenterLeft = 6, UpperCenter = 7, UpperCenterRight = 8, UpperRight = 9,
        UpperBossCenter = 10, Max = 11,
    }

    MiniqueEnemyFieldView _view = new(Array.Empty<Template?>(), Array.Empty<SceneObject?>());
    readonly List<MiniqueEnemy> _listEnemys = new();

    public void Bind(MiniqueEnemyFieldView view) => _view = view;

    /// <summary>
    /// The live list, not a copy: a summon during a walk makes it grow.
    /// </summary>
    public List<MiniqueEnemy> Enemys => _listEnemys;

    public MiniqueEnemy? CreateEnemy(EnemyType type, EnemyPosType pos, int lv, string addName, float appearWait)
    {
        if (type < 0 || type >= EnemyType.Max) return null;
        var template = (int)type < _view.Templates.Count ? _view.Templates[(int)type] : null;
        if (template == null) return null;
        // An unknown or empty slot is no failure; the enemy then hangs under the manager's own
        // object.
        var slot = pos >= 0 && (int)pos < _view.Slots.Count ? _view.Slots[(int)pos] : null;
        var clone = template.Instantiate(slot ?? Owner);
        var enemy = clone.GetComponent<MiniqueEnemy>() ?? clone.GetComponentInChildren<MiniqueEnemy>(includeInactive: true);
        clone.AnchoredPosition = Vector2.Zero;
        clone.LocalScale = Vector2.One;
        if (enemy == null) return null;
        enemy.SetLv(lv);
        enemy.SetAppearWaitATime(appearWait);
        enemy.PosType = pos;
        // Appended to the kind's name from OnCreate, and in time for the gauge label written on
        // the first tick: くろねこ with "A" reads くろねこA.
        if (!string.IsNullOrEmpty(addName)) enemy.Status.Name += addName;
        _listEnemys.Add(enemy);
        return enemy;
    }

    /// <summary>Creates each enemy of a group at a level drawn from its range and adds it to the turn list.</summary>
    public void SpawnGroup(IEnumerable<MiniqueStageEnemy> group, ICollection<MiniqueObject> turnList)
    {
        var rng = Runtime.Services.Random;
        foreach (var e in group)
        {
            // The level is drawn before creation, so an entry that fails to spawn still uses up
            // its draw.
            int lv = rng.Range(e.LvMin, e.LvMax);
            if (CreateEnemy(e.Type, e.Pos, lv, e.Suffix, e.AppearWait) is { } enemy) turnList.Add(enemy);
        }
    }

    /// <summary>Lets every living enemy choose this turn's command.</summary>
    public void ApplyEnemyCommands()
    {
        // Choosing must not spawn or remove enemies, since changing the list inside this foreach
        // would throw.
        foreach (var e in _listEnemys)
            if (e.Exists && !e.IsDead()) e.ApplyEnemyCommand();
    }

    public void EnemyInit()
    {
        foreach (var e in _listEnemys)
            if (e.Exists) e.Owner.Destroy();
        _listEnemys.Clear();
    }

    /// <summary>
    /// Also true for an empty list, as before the first spawn or right after EnemyInit.
    /// </summary>
    public bool IsEnemyAllDead()
    {
        foreach (var e in _listEnemys)
            if (e.Exists && !e.IsDead()) return false;
        return true;
    }

    /// <summary>
    /// A living boss counts itself in the number its tactics receive.
    /// </summary>
    public int GetEnemyCount()
    {
        int n = 0;
        foreach (var e in _listEnemys)
            if (e.Exists && !e.IsDead()) n++;
        return n;
    }

    /// <summary>The first of the slots that no living enemy holds.</summary>
    public EnemyPosType? GetFreeSlot(EnemyPosType[] order)
    {
        // The order given is the priority. A dead enemy frees its slot at once; null means that
        // living enemies hold them all.
        foreach (var slot in order)
        {
            bool held = false;
            foreach (var e in _listEnemys)
                if (e.Exists && !e.IsDead() && e.PosType == slot) { held = true; break; }
            if (!held) return slot;
        }
        return null;
    }
}
