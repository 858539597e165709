using static Hoshizora.Game.Minique.MiniqueCommandExecutor;

namespace Hoshizora.Game.Minique;

/// <summary>
/// The kitten's battle statistics, worked out afresh at every battle from affection, maximum hunger
/// and the work levels, then shaped by the character. Every product is in single precision, truncated.
/// </summary>
public static class MiniquePlayerStats
{
    /// <summary>HP, MP, attack and speed factors of each character.</summary>
    static readonly float[,] t_charaFactors =
    {
        { 1.1f, 0.9f, 1f, 1.1f },   // Shiroro
        { 1f, 1.2f, 1f, 0.9f },     // Kuroe
        { 1.2f, 0.8f, 1.3f, 0.8f }, // Chacha
        { 1f, 1f, 1f, 1.2f },       // Kurimu
        { 0.8f, 1.4f, 0.8f, 1.1f }, // Kureiru
        { 1.4f, 0.8f, 1.1f, 0.8f }, // Aoi
    };

    public static string GetCharaName(CharType type) => CharTypeNames.Get(type);

    /// <summary>The statistics from the home game.</summary>
    public static void SetBaseParams(MiniqueStatus s, IMiniqueHomeStats home)
    {
        s.Lv = home.DearPoint / 10 + 1;
        s.MaxHP = Truncate(s.Lv, 12.5f) + 15;
        s.MaxMP = (long)home.MaxHunger;
        s.MaxAttack = Truncate(s.Lv, 1.5f) + 5;
        s.MaxSpeed = s.Lv + 3;
        int c = home.ConvenienceLv, m = home.ComicArtistLv, a = home.AffiliateLv, sh = home.InternetShopLv, h = home.CharismaLv;
        if (c >= 1) s.MaxSpeed = Truncate(s.MaxSpeed, c / 400f + 1f);
        if (m >= 1) s.MaxMP = Truncate(s.MaxMP, m / 400f + 1f);
        if (a >= 1) s.MaxHP = Truncate(s.MaxHP, a / 400f + 1f);
        if (sh >= 1) s.MaxAttack = Truncate(s.MaxAttack, sh / 400f + 1f);
        if (h >= 1)
        {
            float f = h / 800f + 1f;
            s.MaxSpeed = Truncate(s.MaxSpeed, f);
            s.MaxMP = Truncate(s.MaxMP, f);
            s.MaxHP = Truncate(s.MaxHP, f);
            s.MaxAttack = Truncate(s.MaxAttack, f);
        }
    }

    /// <summary>The character's name and factors, the MP floor of 10, then full HP and MP.</summary>
    public static void ApplyCharaFactors(MiniqueStatus s, CharType type)
    {
        s.Name = GetCharaName(type);
        int i = type >= 0 && type < CharType.MAX ? (int)type : 0;
        s.MaxHP = Truncate(s.MaxHP, t_charaFactors[i, 0]);
        s.MaxMP = Truncate(s.MaxMP, t_charaFactors[i, 1]);
        s.MaxAttack = Truncate(s.MaxAttack, t_charaFactors[i, 2]);
        s.MaxSpeed = Truncate(s.MaxSpeed, t_charaFactors[i, 3]);
        if (s.MaxMP <= 9) s.MaxMP = 10;
        s.SetMax();
    }
}
