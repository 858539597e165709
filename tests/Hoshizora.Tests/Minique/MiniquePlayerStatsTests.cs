/*
 * Checks how the player's battle statistics are derived from the home game and the chosen
 * character, and how attack power and low HP are displayed. The statistics are worked out on the
 * first tick, so the character, home values and view must be set before it, and values set by hand
 * must come after it.
 */
using Hoshizora.Game.Minique;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Minique;

public sealed class MiniquePlayerStatsTests
{
    /// <summary>
    /// The arrays hold level, HP, MP, attack and speed. Level is affection / 10 + 1 in whole
    /// numbers: 1234 gives 123 + 1 = 124, and 9 still gives 1.
    /// </summary>
    public static TheoryData<CharType, FakeHomeStats, long[]> Worked => new()
    {
        // A new game: affection 0, maximum hunger 25, no works.
        { CharType.Shiroro, new FakeHomeStats(), new long[] { 1, 29, 22, 6, 4 } },
        { CharType.Shiroro, new FakeHomeStats(DearPoint: 1234), new long[] { 124, 1721, 22, 191, 139 } },
        // Level 6; convenience ×1.5 speed, affiliate ×2 HP, shop ×1.25 attack, charisma ×2 on all four.
        { CharType.Kuroe, new FakeHomeStats(55, 100, ConvenienceLv: 200, AffiliateLv: 400, InternetShopLv: 100, CharismaLv: 800), new long[] { 6, 360, 240, 34, 23 } },
        { CharType.Kureiru, new FakeHomeStats(9, 60, ComicArtistLv: 100), new long[] { 1, 21, 105, 4, 4 } },
        // Too little hunger for 10 MP: raised to 10.
        { CharType.Chacha, new FakeHomeStats(0, 5), new long[] { 1, 32, 10, 7, 3 } },
    };

    [Theory]
    [MemberData(nameof(Worked))]
    public void Statistics_come_from_home_and_the_character(CharType chara, FakeHomeStats home, long[] expected)
    {
        using var b = BattleHarness.Start(99, home: home);
        b.Progress.CharaType = chara;
        b.Tick();
        var s = b.Player.Status;
        Assert.Equal(expected, new[] { s.Lv, s.MaxHP, s.MaxMP, s.MaxAttack, s.MaxSpeed });
        // The player enters battle with current values equal to the maximums.
        Assert.Equal(new[] { s.MaxHP, s.MaxMP, s.MaxAttack, s.MaxSpeed }, new[] { s.HP, s.MP, s.Attack, s.Speed });
        Assert.Equal(MiniquePlayerStats.GetCharaName(chara), s.Name);
    }

    [Fact]
    public void Without_the_home_game_the_factors_apply_to_the_layouts_statistics()
    {
        using var b = BattleHarness.Start(99, home: null);
        b.Progress.CharaType = CharType.Aoi;
        // With no home data the layout's figures are the base, and the character's factors still
        // apply: for Aoi HP 100 becomes 140 and MP 50 becomes 40. The level is taken over
        // unscaled.
        b.Player.Bind(b.Player.View with { LayoutStatus = new MiniqueStatus { Lv = 3, MaxHP = 100, MaxMP = 50, MaxAttack = 20, MaxSpeed = 10 } });
        b.Tick();
        var s = b.Player.Status;
        Assert.Equal(("あおい", 3L, 140L, 40L, 22L, 8L), (s.Name, s.Lv, s.HP, s.MP, s.Attack, s.Speed));
    }

    /// <summary>
    /// Values outside the enum, on either side, fall back to the first character's name instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(CharType.Kuroe, "クロエ")]
    [InlineData(CharType.Aoi, "あおい")]
    [InlineData(CharType.MAX, "しろろ")]
    [InlineData((CharType)(-1), "しろろ")]
    public void Character_names(CharType type, string name) => Assert.Equal(name, MiniquePlayerStats.GetCharaName(type));

    /// <summary>
    /// The upper figure is attack times multiplier and the lower one 0.8 of it, cut: 6 × 1.5 = 9
    /// and 7.2 becomes 7. Boosted values turn red, and the very large ones use ordinary instead of
    /// full-width digits.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 6, "攻撃力　４ ～ ６")]
    [InlineData(1.5f, 6, "<color=red>攻撃力　７ ～ ９</color>")]
    [InlineData(3.0f, 40_000_000, "<color=red>攻撃力　96000000 ～ 120000000</color>")]
    public void Attack_power_range_text(float mul, long attack, string text) => Assert.Equal(text, MiniqueAttackTexts.AttackPowText(mul, attack));

    [Fact]
    public void The_danger_display_starts_below_30_percent_and_ends_at_exactly_30()
    {
        using var b = BattleHarness.Start(99, home: new FakeHomeStats(DearPoint: 100));
        b.Player.Bind(b.Player.View with { DangerHPBase = b.Player.Owner.AddImage(null) });
        b.Tick();
        var s = b.Player.Status;
        // A maximum of 100 makes HP read directly as a percentage. It is set after the tick that
        // fills in the statistics, which would otherwise overwrite it.
        s.MaxHP = 100;
        s.HP = 30;
        b.Tick();
        Assert.False(b.Player.IsDangerShown);
        s.HP = 29;
        b.Tick();
        Assert.True(b.Player.IsDangerShown);
        Assert.Contains("Minique_Danger", b.Game.Sounds);
        // The same limit serves both ways: 29 of 100 turns the display on, and going back to
        // exactly 30 turns it off.
        s.HP = 30;
        b.Tick();
        Assert.False(b.Player.IsDangerShown);
    }
}
