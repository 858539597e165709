/*
 * Checks the jobs that earn money: what a level costs, what it brings in per hour and per second,
 * and how that income reaches the balance. Tests set levels with SetWorkLv, then ask the work
 * manager for a figure or let Tick pay the income into the money manager, which happens only while
 * SetMoneyUpdateFlag is on. The expected figures include single-precision rounding, so exact
 * arithmetic would fail some of them.
 */
using Hoshizora.Tests.Core;
using static Hoshizora.Game.State.WorkManager;

namespace Hoshizora.Tests.Economy;

public sealed class WorkManagerTests
{
    /// <summary>
    /// The cost grows with the square of the level: 30 × 10² = 3000 for WorkingPoor. At level 43
    /// the exact 30 × 43² is 55470, but 55469 is expected. For Charisma 56801280 becomes 56801276,
    /// lower by 4, which is the gap between neighbouring floats of that size.
    /// </summary>
    [Theory]
    [InlineData(WorkType.WorkingPoor, 1, 30)]
    [InlineData(WorkType.Convenience, 1, 60)]
    [InlineData(WorkType.ComicArtist, 1, 240)]
    [InlineData(WorkType.Affiliate, 1, 960)]
    [InlineData(WorkType.InternetShop, 1, 3840)]
    [InlineData(WorkType.Charisma, 1, 30720)]
    [InlineData(WorkType.WorkingPoor, 10, 3000)]
    [InlineData(WorkType.Convenience, 10, 6000)]
    [InlineData(WorkType.ComicArtist, 10, 24000)]
    [InlineData(WorkType.Affiliate, 10, 96000)]
    [InlineData(WorkType.InternetShop, 10, 384000)]
    [InlineData(WorkType.Charisma, 10, 3072000)]
    [InlineData(WorkType.WorkingPoor, 43, 55469)]
    [InlineData(WorkType.Convenience, 43, 110939)]
    [InlineData(WorkType.ComicArtist, 43, 443759)]
    [InlineData(WorkType.Affiliate, 43, 1775039)]
    [InlineData(WorkType.InternetShop, 43, 7100159)]
    [InlineData(WorkType.Charisma, 43, 56801276)]
    [InlineData(WorkType.WorkingPoor, 0, 0)]
    public void Level_up_cost_follows_single_precision_steps(WorkType type, int lv, int cost)
    {
        using var game = new ManagerHarness();
        game.Work.SetWorkLv(type, lv);
        Assert.Equal(cost, game.Work.GetLvupWorkMoney(type));
    }

    /// <summary>
    /// The cap is int.MaxValue, 2147483647. For WorkingPoor 30 × 8460² = 2147148000 is still below
    /// it and 30 × 8461² = 2147655630 is above, so 8461 is the first capped level.
    /// </summary>
    [Theory]
    [InlineData(WorkType.WorkingPoor, 8461)]
    [InlineData(WorkType.Convenience, 5983)]
    [InlineData(WorkType.ComicArtist, 2992)]
    [InlineData(WorkType.Affiliate, 1496)]
    [InlineData(WorkType.InternetShop, 748)]
    [InlineData(WorkType.Charisma, 265)]
    public void Level_up_cost_reaches_the_cap_at_its_first_level_and_stays_there(WorkType type, int firstCapped)
    {
        using var game = new ManagerHarness();
        var work = game.Work;
        work.SetWorkLv(type, firstCapped - 1);
        Assert.True(work.GetLvupWorkMoney(type) < int.MaxValue);
        // Ten times the level makes the uncapped cost about a hundred times too big for an int,
        // which would show up a conversion that wraps round.
        foreach (int lv in new[] { firstCapped, firstCapped + 1, firstCapped * 10 })
        {
            work.SetWorkLv(type, lv);
            Assert.Equal(int.MaxValue, work.GetLvupWorkMoney(type));
        }
    }

    /// <summary>
    /// A type outside the table gets the first job's name, but its income and starting cost are 0.
    /// Income per second is the hourly rate divided by 3600: 1800 / 3600 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(WorkType.WorkingPoor, "空き缶拾い", 1800, 0.5, 0)]
    [InlineData(WorkType.Convenience, "コンビニバイト", 3600, 1, 200)]
    [InlineData(WorkType.ComicArtist, "漫画家", 14400, 4, 800)]
    [InlineData(WorkType.Affiliate, "アフィリエイター", 57600, 16, 5000)]
    [InlineData(WorkType.InternetShop, "ネット通販", 230400, 64, 30000)]
    [InlineData(WorkType.Charisma, "カリスマ社長", 1843200, 512, 120000)]
    [InlineData((WorkType)7, "空き缶拾い", 0, 0, 0)]
    [InlineData((WorkType)(-1), "空き缶拾い", 0, 0, 0)]
    public void Work_table(WorkType type, string name, long perHour, double perSecondAtLevel1, int startCost)
    {
        using var game = new ManagerHarness();
        var work = game.Work;
        Assert.Equal(name, work.GetWorkName(type));
        Assert.Equal(perHour * 3, work.GetMoneyHour(type, 3));
        Assert.Equal(startCost, work.GetStartWorkMoney(type));
        // For the types outside the table this also shows that setting and raising a level does
        // not throw.
        work.SetWorkLv(type, 1);
        Assert.Equal(perSecondAtLevel1, work.GetMoneySec(type));
        work.AddWorkLV(type);
        Assert.Equal(perSecondAtLevel1 * 2, work.GetMoneySec(type));
    }

    [Fact]
    public void Income_per_second_divides_in_single_precision()
    {
        using var game = new ManagerHarness();
        // 1800 × 7 / 3600 = 3.5 exactly; 3600 × 1 / 3600 = 1; 14400 × 3 / 3600 = 12; sum 16.5.
        game.Work.SetWorkLv(WorkType.WorkingPoor, 7);
        game.Work.SetWorkLv(WorkType.Convenience, 1);
        game.Work.SetWorkLv(WorkType.ComicArtist, 3);
        // The three jobs left at level 0 add nothing to the sum.
        Assert.Equal(16.5, game.Work.GetAllWorkMoneySec());
        // 1843200 × 100001 does not fit a float's 24 bits: the income is 51200508, not 51200512.
        game.Work.SetWorkLv(WorkType.Charisma, 100001);
        // 51200512 could be held by a float. The 4 are lost because the product is rounded before
        // it is divided.
        Assert.Equal(51200508.0, game.Work.GetMoneySec(WorkType.Charisma));
    }

    [Fact]
    public void Income_is_added_each_frame_only_while_the_flag_is_on()
    {
        using var game = new ManagerHarness();
        game.Money.Money = 25;
        game.Money.SetMoneyUpdateFlag(true);
        game.Tick(2, 0.25f);
        Assert.Equal(25, game.Money.Money);   // every level 0: nothing

        game.Work.SetWorkLv(WorkType.WorkingPoor, 1);
        // Two frames are 0.5 s, and 0.5 a second makes 0.25: the balance keeps fractions of a
        // coin.
        game.Tick(2, 0.25f);
        Assert.Equal(25.25, game.Money.Money);

        game.Money.SetMoneyUpdateFlag(false);
        game.Tick(10, 0.25f);
        Assert.Equal(25.25, game.Money.Money);
    }

    [Fact]
    public void Money_arithmetic_and_new_games()
    {
        using var game = new ManagerHarness();
        var money = game.Money;
        money.Money = 0.75;
        money.AddMoney(100);
        money.SubMoney(250);   // no check of the balance
        Assert.Equal(-149.25, money.Money);

        game.Work.SetWorkLv(WorkType.Charisma, 3);
        // A new game replaces even a negative balance with 25 and takes the levels back to 0.
        game.Save.SetNewGame();
        Assert.Equal(25, money.Money);
        for (var t = WorkType.WorkingPoor; t < WorkType.Max; t++) Assert.Equal(0, game.Work.GetWorkLv(t));
    }
}
