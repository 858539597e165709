using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;
using Effect = Hoshizora.Game.Minique.MiniqueCommandEffect;
using SE = Hoshizora.Game.State.SoundManager.SE_Type;
using Target = Hoshizora.Game.Minique.MiniqueCommandTarget;

namespace Hoshizora.Game.Minique;

/// <summary>The rule of every battle command, indexed by <see cref="CommandType"/>.</summary>
public static class MiniqueCommandTable
{
    static readonly MiniqueCommandRule[] t_rules =
    {
        new(Target.One, 1, Effect.None, new[] { SE.Minique_Attack }, PowerUpCritical: true), // こうげき
        new(Target.None, 0, Effect.Guard, new[] { SE.Minique_Guard }), // ぼうぎょ
        new(Target.One, 2, Effect.None, new[] { SE.Minique_Yurusanai }), // にゃあ
        new(Target.AllEnemies, 1, Effect.None, new[] { SE.Minique_Yurusanai }, SoundEachHit: true), // 全員許さないにゃ
        new(Target.None, 0, Effect.HealHalf, new[] { SE.Minique_Heal }), // なんだかげんき
        new(Target.None, 0, Effect.Ikari, new[] { SE.Minique_Ikari }), // いかりのはどう
        new(Target.None, 0, Effect.Akuma, new[] { SE.Minique_Guard, SE.Minique_Akuma }), // 悪魔の目
        new(Target.None, 0, Effect.Ameno, new[] { SE.Minique_Ameno }), // 天手力男神のココロ
        new(Target.One, 4, Effect.None, new[] { SE.Minique_Tengeki }), // 天撃
        new(Target.AllEnemies, 2, Effect.None, new[] { SE.Minique_Tengeki, SE.Minique_Tenkaigeki }), // 天戎撃
        new(Target.AllEnemies, 4, Effect.PayLife, new[] { SE.Minique_Ex2 }), // カタストロフ
        new(Target.One, MiniqueObject.t_wagainochiMultiple, Effect.PayLife, new[] { SE.Minique_Ex2 }), // 我が命とともに
        new(Target.None, 0, Effect.SummonCats, new[] { SE.Minique_Shoukan }), // ねこしょうかん
        new(Target.None, 0, Effect.HealTenth, new[] { SE.Minique_Heal }), // 無理をする
        new(Target.None, 0, Effect.SummonCats2, new[] { SE.Minique_Shoukan }), // 精鋭召喚 (the second cat boss)
        new(Target.None, 0, Effect.SummonMushrooms, new[] { SE.Minique_Shoukan }), // 精鋭召喚 (the mushroom king)
        new(Target.None, 0, Effect.HealTenth, new[] { SE.Minique_Heal }), // 王の底力
        new(Target.None, 0, Effect.PowerUp, new[] { SE.Minique_BossKeiyaku }), // 悪魔との契約
        new(Target.None, 0, Effect.SummonElite, new[] { SE.Minique_Shoukan }), // 精鋭召喚 (the elite king)
        new(Target.One, 0.5f, Effect.None, new[] { SE.Minique_Yurusanai }), // 神の手
    };

    /// <summary>The command's rule, or null outside the table.</summary>
    public static MiniqueCommandRule? Get(CommandType type) =>
        type >= 0 && (int)type < t_rules.Length ? t_rules[(int)type] : null;
}
