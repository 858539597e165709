/*
 * Checks which magic the player is shown and which of it can be pressed. GetOfferedMagic filters
 * by maximum MP, while IsExecutable looks at current MP and at whether a lasting effect is already
 * active.
 */
using Hoshizora.Game.Minique;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;

namespace Hoshizora.Tests.Minique;

public sealed class MiniqueMagicListTests
{
    /// <summary>
    /// A cost equal to the maximum still counts: Kaminote costs 50000 and is offered at exactly
    /// 50000. With 9 MP the result is an empty list, not null.
    /// </summary>
    [Theory]
    [InlineData(22, new[] { CommandType.Nyaa, CommandType.Zennin, CommandType.Genki })]
    [InlineData(100, new[] { CommandType.Nyaa, CommandType.Zennin, CommandType.Genki, CommandType.Ikari, CommandType.Akuma })]
    [InlineData(9, new CommandType[0])]
    [InlineData(50000, new[]
    {
        CommandType.Nyaa, CommandType.Zennin, CommandType.Genki, CommandType.Ikari, CommandType.Akuma, CommandType.Ameno,
        CommandType.Tengeki, CommandType.Tenkaigeki, CommandType.Catastrophe, CommandType.Waga, CommandType.Kaminote,
    })]
    public void Magic_within_the_maximum_mp_is_offered(long maxMP, CommandType[] offered) =>
        Assert.Equal(offered, MiniqueMagicList.GetOfferedMagic(new MiniqueStatus { MaxMP = maxMP }));

    [Fact]
    public void A_magic_is_enabled_while_the_current_mp_pays_and_the_two_lasting_ones_only_once()
    {
        using var b = BattleHarness.Start(99, home: new FakeHomeStats(MaxHunger: 2000));
        b.Tick();
        var p = b.Player;
        // One point short of Ameno's 500, which places the limit exactly.
        p.Status.MP = 499;
        Assert.True(MiniqueMagicList.IsExecutable(p, CommandType.Akuma));
        Assert.False(MiniqueMagicList.IsExecutable(p, CommandType.Ameno));
        p.CommandType = CommandType.Akuma;
        p.ExecCommand(null, true);
        // MP is refilled after each cast so that the refusal below can come only from the effect
        // already being active, not from a lack of MP.
        p.Status.MP = 1000;
        Assert.False(MiniqueMagicList.IsExecutable(p, CommandType.Akuma));
        Assert.True(MiniqueMagicList.IsExecutable(p, CommandType.Ameno));
        p.CommandType = CommandType.Ameno;
        p.ExecCommand(null, true);
        p.Status.MP = 1000;
        Assert.False(MiniqueMagicList.IsExecutable(p, CommandType.Ameno));
        // Tengeki has no lasting effect, so the two active ones do not block it.
        Assert.True(MiniqueMagicList.IsExecutable(p, CommandType.Tengeki));
        // Without a player the answer is a plain false, not an exception.
        Assert.False(MiniqueMagicList.IsExecutable(null, CommandType.Nyaa));
        Assert.Equal("発動\n50000 MP", MiniqueMagicList.GetButtonText(CommandType.Kaminote));
    }
}
