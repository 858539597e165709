/*
 * Checks how DearManager turns points into levels and what a new level sets off. AddDearPoint
 * changes the total, raises the level while the total reaches the target, enlarges the stomach and
 * announces the result on the home screen; reaching level 5 there also releases a kitten and
 * saves. AtHome prepares a game with a HomeSceneRecorder, which notes what the screen was told.
 * Saves are written in the background, so tests wait for them before looking at the files.
 */
using Hoshizora.Game.State;
using Hoshizora.Tests.Core;

namespace Hoshizora.Tests.Economy;

public sealed class DearManagerTests
{
    /// <summary>
    /// Level and points are set after SetNewGame so that they are the state the test starts from.
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    static (ManagerHarness game, HomeSceneRecorder home) AtHome(int level, int points)
    {
        var game = new ManagerHarness().WithClips();
        var home = game.AddHome();
        game.Save.SetNewGame();
        game.Dear.DearLV = level;
        game.Dear.DearPoint = points;
        return (game, home);
    }

    [Fact]
    public void One_point_more_reaches_level_2_and_fills_a_larger_stomach()
    {
        var (game, home) = AtHome(1, 99);
        using var _ = game;
        game.Meal.Hunger = 3;
        game.Dear.AddDearPoint(1);

        // The total is not reset on a level up: 99 + 1 = 100 meets the level 1 target and then
        // counts towards 500.
        Assert.Equal((2, 100, 500), (game.Dear.DearLV, game.Dear.DearPoint, game.Dear.TargetDearPoint));
        Assert.Equal((35, 35), (game.Meal.MaxHunger, game.Meal.Hunger));
        Assert.Equal((1, 1, 2), (home.LevelUpEffects, home.LevelUpPops, home.ForceCloses));
        Assert.Equal([1], home.DearNumbers);
        Assert.True(game.HasPlayed(SoundManager.SE_Type.DearLvUP));
        Assert.True(game.HasPlayed(SoundManager.SE_Type.DearLvUP2));
    }

    /// <summary>
    /// A total of 1000 passes the targets 100 and 500 but not 2500, so the level stops at 3. The
    /// stomach gains 10 and then 20 on its starting 25, while the screen hears only of the final
    /// level.
    /// </summary>
    [Fact]
    public void A_ring_passes_two_levels_with_one_announcement()
    {
        var (game, home) = AtHome(1, 0);
        using var _ = game;
        game.Dear.AddDearPoint(1000);

        Assert.Equal(3, game.Dear.DearLV);
        Assert.Equal(25 + 10 + 20, game.Meal.MaxHunger);
        Assert.Equal(55, game.Meal.Hunger);
        Assert.Equal([3], home.AnnouncedLevels);
        Assert.Equal(1, home.LevelUpEffects);
        Assert.Equal([1000], home.DearNumbers);
    }

    [Fact]
    public void The_top_level_releases_the_paired_kitten_and_saves()
    {
        var (game, home) = AtHome(4, 9990);
        using var _ = game;
        game.Global.CharaType = CharType.Shiroro;
        game.Dear.AddDearPoint(10);

        Assert.Equal((5, 10000), (game.Dear.DearLV, game.Dear.TargetDearPoint));
        Assert.True(game.Dear.IsMaxDearLv());
        Assert.True(game.Global.ReleaseKurimu);
        Assert.Equal([CharType.Kurimu], home.Released);
        // Only the gain of the last level, 100, is added to the starting 25, because level 4 was
        // set directly and the earlier gains were not applied.
        Assert.Equal(25 + 100, game.Meal.MaxHunger);
        game.Save.WaitForPendingSaves();
        Assert.True(game.Files.Exists(game.SlotPath(0)));
        Assert.True(game.Files.Exists(game.GlobalPath()));
    }

    // Flags as "Kurimu,Kureiru,Aoi" already released; the release expected, or null for none.
    [Theory]
    [InlineData(CharType.Shiroro, "", CharType.Kurimu)]
    [InlineData(CharType.Kuroe, "", CharType.Kureiru)]
    [InlineData(CharType.Chacha, "", CharType.Aoi)]
    [InlineData(CharType.Shiroro, "Kurimu", CharType.Kureiru)]
    [InlineData(CharType.Chacha, "Aoi,Kurimu", CharType.Kureiru)]
    [InlineData(CharType.Kurimu, "Kurimu", CharType.Kureiru)]
    [InlineData(CharType.Aoi, "Kurimu,Kureiru,Aoi", null)]
    [InlineData(CharType.Kuroe, "Kurimu,Kureiru,Aoi", null)]
    public void Reaching_the_top_level_releases_one_locked_kitten(CharType chosen, string released, CharType? expected)
    {
        // One point takes 9999 to the level 4 target of 10000. The paired kitten comes first; if
        // it is already out, a locked one takes its place, as when Shiroro finds Kurimu released
        // and gets Kureiru.
        var (game, home) = AtHome(4, 9999);
        using var _ = game;
        var g = game.Global;
        g.CharaType = chosen;
        g.ReleaseKurimu = released.Contains("Kurimu");
        g.ReleaseKureiru = released.Contains("Kureiru");
        g.ReleaseAoi = released.Contains("Aoi");
        int flagsBefore = (g.ReleaseKurimu ? 1 : 0) + (g.ReleaseKureiru ? 1 : 0) + (g.ReleaseAoi ? 1 : 0);

        game.Dear.AddDearPoint(1);

        int flagsAfter = (g.ReleaseKurimu ? 1 : 0) + (g.ReleaseKureiru ? 1 : 0) + (g.ReleaseAoi ? 1 : 0);
        Assert.Equal(expected == null ? [] : new[] { expected.Value }, home.Released);
        // Counting the flags shows that no second kitten was released along with the expected one;
        // the checks below show that it was the right one.
        Assert.Equal(flagsBefore + (expected == null ? 0 : 1), flagsAfter);
        if (expected == CharType.Kurimu) Assert.True(g.ReleaseKurimu);
        if (expected == CharType.Kureiru) Assert.True(g.ReleaseKureiru);
        if (expected == CharType.Aoi) Assert.True(g.ReleaseAoi);
        game.Save.WaitForPendingSaves();
        Assert.True(game.Files.Exists(game.GlobalPath()));   // saved even when nothing was left to release
    }

    /// <summary>
    /// The total of 10004 still gives level 5, but the release and the save depend on the home
    /// screen. Waiting before the files are checked keeps a late save from being missed.
    /// </summary>
    [Fact]
    public void Without_the_home_screen_levels_rise_silently_and_release_nothing()
    {
        using var game = new ManagerHarness();
        game.Save.SetNewGame();
        game.Dear.DearLV = 4;
        game.Dear.DearPoint = 9999;
        game.Dear.AddDearPoint(5);
        Assert.Equal(5, game.Dear.DearLV);
        Assert.False(game.Global.ReleaseKurimu);
        game.Save.WaitForPendingSaves();
        Assert.Empty(game.Files.Paths);
        Assert.True(game.Log.Contains("HomeSceneis nothing"));
    }

    /// <summary>
    /// 3 - 5 is held at 0 instead of going to -2. A loss that ends at 0 shows no number, even
    /// though points were taken.
    /// </summary>
    [Theory]
    [InlineData(3, -5, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(40, 0, 40)]
    public void Losses_stop_at_zero_and_zero_shows_nothing(int points, int add, int after)
    {
        var (game, home) = AtHome(2, points);
        using var _ = game;
        game.Dear.AddDearPoint(add);
        Assert.Equal((2, after), (game.Dear.DearLV, game.Dear.DearPoint));
        Assert.Empty(home.DearNumbers);
    }

    /// <summary>
    /// 400 is below the 500 that level 3 took to reach, yet the level stays. The screen gets the
    /// signed amount, not the new total.
    /// </summary>
    [Fact]
    public void A_loss_above_zero_shows_a_negative_number_and_never_lowers_the_level()
    {
        var (game, home) = AtHome(3, 600);
        using var _ = game;
        game.Dear.AddDearPoint(-200);
        Assert.Equal((3, 400), (game.Dear.DearLV, game.Dear.DearPoint));
        Assert.Equal([-200], home.DearNumbers);
    }

    /// <summary>
    /// Levels 4 and 5 share the target 10000, so the target alone cannot tell whether the top is
    /// reached; IsMaxDearLv goes by the level.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 100)]
    [InlineData(2, 500)]
    [InlineData(3, 2500)]
    [InlineData(4, 10000)]
    [InlineData(5, 10000)]
    public void Target_points_by_level(int level, int target)
    {
        using var game = new ManagerHarness();
        game.Dear.DearLV = level;
        Assert.Equal(target, game.Dear.TargetDearPoint);
        Assert.Equal(level > 4, game.Dear.IsMaxDearLv());
    }
}
