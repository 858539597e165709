/*
 * Checks that turn order goes by falling speed, first on CompareTurnOrder alone, then on the turn
 * list of a running battle.
 */
using Hoshizora.Game.Minique;

namespace Hoshizora.Tests.Minique;

public sealed class MiniqueTurnOrderTests
{
    /// <summary>
    /// The result is B minus A after each speed is capped at 2,147,483,647: the last row gives 1 -
    /// 2,147,483,647 = -2,147,483,646.
    /// </summary>
    [Theory]
    [InlineData(5, 3, -2)]
    [InlineData(3, 5, 2)]
    [InlineData(7, 7, 0)]
    [InlineData(3_000_000_000L, 2_500_000_000L, 0)]     // both above the 32-bit maximum: a tie
    [InlineData(long.MaxValue, int.MaxValue, 0)]
    [InlineData(2_147_483_648L, 1, -2_147_483_646)]
    public void Faster_combatants_come_first(long speedA, long speedB, int expected) =>
        Assert.Equal(expected, MiniqueTurnRules.CompareTurnOrder(new MiniqueStatus { Speed = speedA }, new MiniqueStatus { Speed = speedB }));

    [Fact]
    public void The_turn_list_is_sorted_by_speed_in_place_each_command_phase()
    {
        using var b = BattleHarness.Start(7, home: new FakeHomeStats(DearPoint: 30)); // kitten speed (4+3)×1.1 = 7
        b.Advance(1.2f);
        Assert.True(b.Scene.IsCommandState());
        b.Scene.CommandEnd();
        b.Advance(0.3f);
        var speeds = b.Scene.TurnList.Select(o => o.Status.Speed).ToArray();
        Assert.Equal(speeds.OrderByDescending(s => s), speeds);
        // Four combatants must be there, since an empty list would pass the order check.
        Assert.Equal(4, speeds.Length);
    }
}
