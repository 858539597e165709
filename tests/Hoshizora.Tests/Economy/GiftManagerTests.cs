/*
 * Pins the gift table, the way prices climb with purchases, and the purchase counts. Prices follow
 * from the count kept for each gift, so tests set a count and read the price back; a new game
 * returns the counts to 0 and with them the prices.
 */
using Hoshizora.Tests.Core;
using static Hoshizora.Game.State.GiftManager;

namespace Hoshizora.Tests.Economy;

public sealed class GiftManagerTests
{
    /// <summary>
    /// The fraction is dropped after each purchase, not once at the end: the bell goes 10, 13, 16,
    /// 20, where 10 * 1.3^3 would give 21. The toy's 28560 is one below 21970 * 1.3, so that row
    /// also pins the rounding. The caps are 35000, 350000 and 3500000, and they hold even at 500
    /// purchases.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10000, 1000000)]
    [InlineData(1, 13, 13000, 1300000)]
    [InlineData(2, 16, 16900, 1690000)]
    [InlineData(3, 20, 21970, 2197000)]
    [InlineData(4, 26, 28560, 2856100)]
    [InlineData(5, 33, 37128, 3500000)]
    [InlineData(10, 118, 137849, 3500000)]
    [InlineData(13, 257, 302851, 3500000)]
    [InlineData(14, 334, 350000, 3500000)]
    [InlineData(31, 28801, 350000, 3500000)]
    [InlineData(32, 35000, 350000, 3500000)]
    [InlineData(500, 35000, 350000, 3500000)]
    public void Price_rises_by_30_percent_a_purchase_up_to_the_cap(int bought, int bell, int toy, int ring)
    {
        using var game = new ManagerHarness();
        var gifts = game.Gift;
        foreach (var type in new[] { GiftType.Bell, GiftType.Toy, GiftType.Ring }) gifts.SetGiftBuyCount(type, bought);
        Assert.Equal((bell, toy, ring), (gifts.GetGiftBuyMoney(GiftType.Bell), gifts.GetGiftBuyMoney(GiftType.Toy), gifts.GetGiftBuyMoney(GiftType.Ring)));
    }

    /// <summary>
    /// Values outside the three gifts, Max and -1 here, get the bell's row.
    /// </summary>
    [Theory]
    [InlineData(GiftType.Bell, "すず", 10, 10)]
    [InlineData(GiftType.Toy, "高級おもちゃ", 10000, 100)]
    [InlineData(GiftType.Ring, "指輪", 1000000, 1000)]
    [InlineData(GiftType.Max, "すず", 10, 10)]
    [InlineData((GiftType)(-1), "すず", 10, 10)]
    public void Gift_table(GiftType type, string name, int price, int dear)
    {
        using var game = new ManagerHarness();
        var gift = game.Gift.GetGiftParams(type);
        Assert.Equal(name, game.Gift.GetGiftName(type));
        Assert.Equal((price, dear), (gift.Price, gift.Dear));
    }

    [Fact]
    public void Buy_counts_count_per_gift_and_a_new_game_clears_them()
    {
        using var game = new ManagerHarness();
        var gifts = game.Gift;
        for (int i = 0; i < 3; i++) gifts.AddBuyCount(GiftType.Bell);
        gifts.AddBuyCount(GiftType.Ring);
        gifts.AddBuyCount(GiftType.Max);           // no such gift: ignored
        // Setting replaces the count, so the bell's three purchases become 7, not 10.
        gifts.SetGiftBuyCount((GiftType)9, 7);     // any other value is the bell
        Assert.Equal((7, 0, 1), (gifts.GetGiftParams(GiftType.Bell).BuyCount, gifts.GetGiftParams(GiftType.Toy).BuyCount, gifts.GetGiftParams(GiftType.Ring).BuyCount));

        game.Save.SetNewGame();
        Assert.All(new[] { GiftType.Bell, GiftType.Toy, GiftType.Ring }, t => Assert.Equal(0, gifts.GetGiftParams(t).BuyCount));
        Assert.Equal(10, gifts.GetGiftBuyMoney(GiftType.Bell));
    }
}
