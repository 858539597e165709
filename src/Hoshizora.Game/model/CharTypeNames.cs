namespace Hoshizora.Game.Model;

/// <summary>The kittens' names as the player reads them, one per <see cref="CharType"/>.</summary>
public static class CharTypeNames
{
    static readonly string[] t_charaNames = { "しろろ", "クロエ", "チャチャ", "くりむ", "クレイル", "あおい" };

    /// <summary>The kitten's name; an out-of-range type reads as the first kitten's.</summary>
    public static string Get(CharType type) => type > 0 && type < CharType.MAX ? t_charaNames[(int)type] : t_charaNames[0];
}
