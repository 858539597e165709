/*
 * Checks the kitten's hunger: how it is read, filled, drained over time and punished when it stays
 * at zero. Tests set values on the harness's managers and move time with Tick, which takes a
 * number of frames and a step in seconds. Hunger falls only after SetHungerUpdateFlag(true), so
 * the timing tests turn the flag on before they tick. Results are read from the managers and from
 * the object AddHome returns, which collects the numbers shown and the game-overs.
 */
using Hoshizora.Game.State;
using Hoshizora.Tests.Core;
using static Hoshizora.Game.State.MealManager;

namespace Hoshizora.Tests.Economy;

public sealed class MealManagerTests
{
    /// <summary>
    /// HungerValue keeps the fraction and Hunger rounds it up, so a stomach still holding 0.3 reads
    /// 1, not empty. 325.00003f is the next float above 325, and even that smallest excess reads
    /// 326.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0f, 0)]
    [InlineData(24.0f, 24)]
    [InlineData(7.2f, 8)]
    [InlineData(324.5f, 325)]
    [InlineData(325f, 325)]
    [InlineData(325.00003f, 326)]
    public void Hunger_reads_rounded_up(float hunger, int reading)
    {
        using var game = new ManagerHarness();
        game.Meal.HungerValue = hunger;
        Assert.Equal(reading, game.Meal.Hunger);
    }

    /// <summary>
    /// A type outside the table, here Max and -3, gets the Niboshi row instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(MealType.Niboshi, "にぼし", 10, 10, 0, 0)]
    [InlineData(MealType.Karikari, "カリカリ", 50, 100, 0, 0)]
    [InlineData(MealType.Nekokan, "ねこ缶", 500, 30, 1, 0)]
    [InlineData(MealType.NekokanGold, "ねこ缶ゴールド", 5000, 60, 10, 1)]
    [InlineData(MealType.Nekomanma, "特製ねこまんま", 50000, 300, 100, 10)]
    [InlineData(MealType.FullCourse, "フルコース", 150000, 500, 300, 30)]
    [InlineData(MealType.Max, "にぼし", 10, 10, 0, 0)]
    [InlineData((MealType)(-3), "にぼし", 10, 10, 0, 0)]
    public void Meal_table(MealType type, string name, int price, int hunger, int hungerMax, int dear)
    {
        using var game = new ManagerHarness();
        var meal = game.Meal.GetMealParams(type);
        Assert.Equal(name, game.Meal.GetMealName(type));
        Assert.Equal((price, hunger, hungerMax, dear), (meal.Price, meal.Hunger, meal.HungerMax, meal.Dear));
    }

    [Fact]
    public void Adding_hunger_stops_at_the_maximum_and_shows_what_was_added()
    {
        using var game = new ManagerHarness();
        var home = game.AddHome();
        game.Meal.NewGameInit();
        // From 20 there is room for 5 below the new game's maximum of 25, so the home object is
        // given 5, not the 100 asked for.
        game.Meal.Hunger = 20;
        game.Meal.AddHunger(100);
        Assert.Equal(25, game.Meal.Hunger);
        Assert.Equal([5], home.HungerNumbers);
    }

    // What a meal row does with a purchase: price, then maximum, then hunger, then affection.
    static void Buy(ManagerHarness game, MealType type)
    {
        var m = game.Meal.GetMealParams(type);
        game.Money.Money -= m.Price;
        // AddHunger stops at the maximum in force when it is called. Filled first, a FullCourse
        // eaten at 10 would stop at 25 and leave the new 325 mostly empty.
        if (m.HungerMax > 0) game.Meal.AddHungerMax(m.HungerMax);
        if (m.Hunger > 0) game.Meal.AddHunger(m.Hunger);
        if (m.Dear > 0) game.Dear.AddDearPoint(m.Dear);
    }

    /// <summary>
    /// FullCourse: the maximum goes to 25 + 300 = 325 and 10 + 500 stops there, so 315 is shown.
    /// Nekokan on a full stomach: the maximum becomes 26 and 1 of its 30 fits. Niboshi on a full
    /// stomach adds nothing, yet a 0 is still shown.
    /// </summary>
    [Theory]
    [InlineData(MealType.FullCourse, 10, 325, 325, 315, 30)]
    [InlineData(MealType.Nekokan, 25, 26, 26, 1, 0)]
    [InlineData(MealType.Niboshi, 25, 25, 25, 0, 0)]
    public void A_meal_raises_the_maximum_before_filling(MealType type, int hungerBefore, int max, int hunger, int shown, int dear)
    {
        using var game = new ManagerHarness();
        var home = game.AddHome();
        // A new game resets the money and the maximum to 25, so the test's own amounts have to be
        // written after it.
        game.Save.SetNewGame();
        game.Money.Money = 200000;
        game.Meal.Hunger = hungerBefore;
        Buy(game, type);
        Assert.Equal((max, hunger), (game.Meal.MaxHunger, game.Meal.Hunger));
        Assert.Equal([shown], home.HungerNumbers);
        Assert.Equal(dear, game.Dear.DearPoint);
    }

    /// <summary>
    /// 25 points in 125 s is 0.2 a second, or 0.05 for each frame of 0.25 s.
    /// </summary>
    [Fact]
    public void A_full_default_stomach_lasts_125_seconds_on_the_home_screen_only()
    {
        using var game = new ManagerHarness();
        game.Save.SetNewGame();
        game.Tick(200, 0.25f);
        Assert.Equal(25, game.Meal.Hunger);   // flag off: nothing falls

        game.Meal.SetHungerUpdateFlag(true);
        game.Tick(4 * 124, 0.25f);
        // 496 frames take about 24.8 of the 25. A range is checked because the repeated float
        // steps gather rounding errors.
        Assert.InRange(game.Meal.HungerValue, 0.1f, 0.3f);
        game.Tick(4 * 2, 0.25f);
        Assert.Equal(0, game.Meal.Hunger);
    }

    /// <summary>
    /// A penalty takes one affection point while there is one and adds one to DearMinusCount. The
    /// tenth in a row ends the game and puts the count back to 0.
    /// </summary>
    [Fact]
    public void Ten_penalties_in_a_row_end_the_game()
    {
        using var game = new ManagerHarness().WithClips();
        var home = game.AddHome();
        game.Save.SetNewGame();
        game.Dear.DearPoint = 3;
        game.Meal.Hunger = 0;
        game.Meal.SetHungerUpdateFlag(true);

        // At 0.25 s a frame the timer passes 2 s at every ninth frame: one penalty each.
        game.Tick(9, 0.25f);
        Assert.Equal((1, 2), (game.Meal.DearMinusCount, game.Dear.DearPoint));
        Assert.Equal([-1], home.DearNumbers);
        Assert.True(game.HasPlayed(SoundManager.SE_Type.Minique_Lose));

        // 72 frames bring eight more penalties. The nine so far outnumber the 3 points, so the
        // points stop at 0 while the count goes on.
        game.Tick(9 * 8, 0.25f);
        Assert.Equal((9, 0), (game.Meal.DearMinusCount, game.Dear.DearPoint));
        Assert.Equal([-1, -1, -1], home.DearNumbers);   // at 0 points a penalty shows nothing
        Assert.Equal(0, home.GameOvers);

        // Eight frames bring the timer to exactly 2 s, which is not yet past it; the ninth gives
        // the tenth penalty.
        game.Tick(8, 0.25f);
        Assert.Equal(0, home.GameOvers);
        game.Tick(1, 0.25f);
        Assert.Equal(1, home.GameOvers);
        Assert.Equal(0, game.Meal.DearMinusCount);
    }

    [Fact]
    public void Feeding_before_the_tenth_penalty_clears_the_count()
    {
        using var game = new ManagerHarness();
        var home = game.AddHome();
        game.Save.SetNewGame();
        game.Meal.Hunger = 0;
        game.Meal.SetHungerUpdateFlag(true);
        game.Tick(9 * 9, 0.25f);
        Assert.Equal(9, game.Meal.DearMinusCount);

        game.Meal.AddHunger(1);
        game.Tick(1, 0.25f);
        Assert.Equal(0, game.Meal.DearMinusCount);

        // The point just fed lasts about 20 frames, and the 81 after it give nine penalties. A
        // tenth would need 90 empty frames, so the game would end here only if the old nine still
        // counted.
        game.Tick(9 * 9 + 20, 0.25f);   // empty again: the count starts from 0
        Assert.Equal(0, home.GameOvers);
        Assert.Equal(9, game.Meal.DearMinusCount);
    }

    [Fact]
    public void Without_the_affection_manager_a_starving_kitten_never_ends_the_game()
    {
        using var game = new ManagerHarness();
        var home = game.AddHome();
        game.Save.SetNewGame();
        game.Meal.Hunger = 0;
        game.Meal.SetHungerUpdateFlag(true);
        game.Dear.Destroy();
        // 100 s on an empty stomach would be time for 44 penalties.
        game.Tick(400, 0.25f);
        Assert.Equal((0, 0), (game.Meal.DearMinusCount, home.GameOvers));
    }

    /// <summary>
    /// Neither construction nor loading enforces the minimum of 25; the first frame does, for a new
    /// slot and for a saved 10 alike.
    /// </summary>
    [Fact]
    public void The_maximum_is_at_least_25_from_the_first_frame()
    {
        var files = new Hoshizora.Platform.Services.MemoryFileStore();
        using (var game = new ManagerHarness(files))
        {
            Assert.Equal(0, game.Meal.MaxHunger);
            game.Tick();
            Assert.Equal(25, game.Meal.MaxHunger);
            game.Meal.MaxHunger = 10;
            // The save has to be finished before the second harness reads the same store.
            game.Save.ExecSave().Wait();
        }
        using var loaded = new ManagerHarness(files);
        Assert.Equal(10, loaded.Meal.MaxHunger);   // the boot has loaded the slot as saved
        loaded.Tick();
        Assert.Equal(25, loaded.Meal.MaxHunger);
    }
}
