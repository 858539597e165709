/*
 * Carries one slot's state between the live managers and a SaveDataLocal record. Of gathers the
 * six managers from the runtime, Capture reads them into a new record, and Apply writes a record
 * back through their properties and setters. The type holds references and no slot data of its
 * own, so both directions work on whatever state the managers have at the time of the call.
 * Capture and Apply mirror each other: a field added to one needs its counterpart in the other.
 * NewGameInit needs no instance and asks the runtime for each manager itself.
 */
using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Save;

/// <summary>The managers a slot is made from and read into.</summary>
public sealed record SlotManagers(MoneyManager Money, DearManager Dear, MealManager Meal, WorkManager Work, GiftManager Gift, GlobalDataManager Global)
{
    /// <summary>The runtime's managers; null (each missing one logged) when any of them is absent.</summary>
    public static SlotManagers? Of(Runtime runtime)
    {
        // Every lookup runs before the null test below, so a single call reports all the absent
        // managers instead of stopping at the first.
        var money = runtime.Need<MoneyManager>();
        var dear = runtime.Need<DearManager>();
        var meal = runtime.Need<MealManager>();
        var work = runtime.Need<WorkManager>();
        var gift = runtime.Need<GiftManager>();
        var global = runtime.Need<GlobalDataManager>();
        // All or nothing: Capture and Apply use the six managers without null checks and rely on
        // this test.
        if (money == null || dear == null || meal == null || work == null || gift == null || global == null) return null;
        return new SlotManagers(money, dear, meal, work, gift, global);
    }

    /// <summary>Resets every manager that is there for a new game.</summary>
    public static void NewGameInit(Runtime runtime)
    {
        // Each lookup stands alone, so an absent manager is skipped and the others are still
        // reset, where Of would give up on the whole set.
        runtime.Need<MoneyManager>()?.NewGameInit();
        runtime.Need<DearManager>()?.NewGameInit();
        runtime.Need<MealManager>()?.NewGameInit();
        runtime.Need<WorkManager>()?.NewGameInit();
        runtime.Need<GiftManager>()?.NewGameInit();
        runtime.Need<GlobalDataManager>()?.NewGameInit();
    }

    /// <summary>The slot record of the managers' present state, every array at its full size.</summary>
    public SaveDataLocal Capture()
    {
        // The array lengths come from the enums' Max and the t_Max constants, and the loops below
        // run to those lengths, so each element is filled from a manager.
        var record = new SaveDataLocal
        {
            CharaType = Global.CharaType,
            PlayTime = Global.PlayTime,
            Money = Money.Money,
            Dear = Dear.DearPoint,
            DearLv = Dear.DearLV,
            Hungr = Meal.Hunger,
            MaxHungr = Meal.MaxHunger,
            EndTutorial = Global.EndTutorial,
            FollowDispFlag = Global.FollowDispFlag,
            LastPresentTime = DateTimeText.Format(Global.LastPresentTime),
            WorkLVs = new int[(int)WorkManager.WorkType.Max],
            GiftCounts = new int[(int)GiftManager.GiftType.Max],
            MiniqueClearTurns = new int[GlobalDataManager.t_MaxMiniqueNum],
            MiniqueStoryFlag = new bool[GlobalDataManager.t_MaxMiniqueStoryNum],
            EX_MiniqueClearTurns = new int[GlobalDataManager.t_MaxExMiniqueNum],
            EX_MiniqueStoryFlag = new bool[GlobalDataManager.t_MaxExMiniqueStoryNum],
        };
        // The position in the array is the enum's number, and Apply casts it back the same way.
        // Renumbering WorkType or GiftType would hand stored values to the wrong entry.
        for (int i = 0; i < record.WorkLVs.Length; i++) record.WorkLVs[i] = Work.GetWorkLv((WorkManager.WorkType)i);
        for (int i = 0; i < record.GiftCounts.Length; i++) record.GiftCounts[i] = Gift.GetGiftParams((GiftManager.GiftType)i).BuyCount;
        for (int i = 0; i < record.MiniqueClearTurns.Length; i++) record.MiniqueClearTurns[i] = Global.GetMiniqueClearTurn(i, false);
        for (int i = 0; i < record.MiniqueStoryFlag.Length; i++) record.MiniqueStoryFlag[i] = Global.GetMiniqueStoryFlag(i, false);
        for (int i = 0; i < record.EX_MiniqueClearTurns.Length; i++) record.EX_MiniqueClearTurns[i] = Global.GetEX_MiniqueClearTurn(i);
        for (int i = 0; i < record.EX_MiniqueStoryFlag.Length; i++) record.EX_MiniqueStoryFlag[i] = Global.GetEX_MiniqueStoryFlag(i);
        return record;
    }

    /// <summary>Puts a loaded slot record into the managers; an absent array leaves its part as it is.</summary>
    public void Apply(SaveDataLocal record)
    {
        Global.CharaType = record.CharaType;
        Global.PlayTime = record.PlayTime;
        Global.EndTutorial = record.EndTutorial;
        Global.FollowDispFlag = record.FollowDispFlag;
        Money.Money = record.Money;
        Dear.DearPoint = record.Dear;
        Dear.DearLV = record.DearLv;
        Meal.Hunger = record.Hungr;
        Meal.MaxHunger = record.MaxHungr;
        // Undoes the DateTimeText.Format call in Capture; the record holds this time as text.
        Global.LastPresentTime = DateTimeText.ParseOrNever(record.LastPresentTime);
        // Bounded by both the array and the enum: a shorter array leaves the remaining works as
        // they are, and entries from Max upward are ignored.
        if (record.WorkLVs is { } works)
            for (int i = 0; i < works.Length && i < (int)WorkManager.WorkType.Max; i++) Work.SetWorkLv((WorkManager.WorkType)i, works[i]);
        // The array's own length sets the range, so a record with two counts sets gifts 0 and 1
        // and no others.
        if (record.GiftCounts is { } gifts)
            for (int i = 0; i < gifts.Length; i++) Gift.SetGiftBuyCount((GiftManager.GiftType)i, gifts[i]);
        if (record.MiniqueClearTurns is { } turns)
            for (int i = 0; i < turns.Length; i++) Global.SetMiniqueClearTurn(i, turns[i], false);
        if (record.MiniqueStoryFlag is { } stories)
            for (int i = 0; i < stories.Length; i++) Global.SetMiniqueStoryFlag(i, stories[i], false);
        // Each array is tested separately, so a record without the EX arrays still restores the
        // ones above.
        if (record.EX_MiniqueClearTurns is { } exTurns)
            for (int i = 0; i < exTurns.Length; i++) Global.SetEX_MiniqueClearTurn(i, exTurns[i]);
        if (record.EX_MiniqueStoryFlag is { } exStories)
            for (int i = 0; i < exStories.Length; i++) Global.SetEX_MiniqueStoryFlag(i, exStories[i]);
    }
}
