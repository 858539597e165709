
namespace Hoshizora.Game.Content.Words;

/// <summary>
/// The text under each kitten's card on the character choice: four lines about the
/// kitten, an empty line, and its birthday.
/// </summary>
public static class FlavorTexts
{
    static readonly string[][] t_descriptions =
    {
        // Shiroro
        new[]
        {
            "ふわふわの　まっしろな　こねこ。",
            "おっとりしていて　ていねいな",
            "がんばりやさん。",
            "ひなたぼっこが　だいすき。",
        },
        // Kuroe
        new[]
        {
            "つやつやの　くろい　こねこ。",
            "クールで　いじっぱりだけど",
            "ほんとうは　さみしがりや。",
            "なでられるのは…　ないしょで　すき。",
        },
        // Chacha
        new[]
        {
            "げんきな　ちゃいろの　こねこ。",
            "たべることと　あそぶことが",
            "なにより　だいすき。",
            "おなかは　いつでも　ぺこぺこ！",
        },
        // Kurimu
        new[]
        {
            "クリームいろの　のんびり　こねこ。",
            "いつも　ねむたげな　あまえんぼう。",
            "ちいさな　からだなのに",
            "ごはんは　いつも　おかわり！",
        },
        // Kureiru: she does not explain herself in words either.
        new[]
        {
            "……。",
            "…………？",
            "……！！",
            "………♪",
        },
        // Aoi
        new[]
        {
            "よぞらいろの　しずかな　こねこ。",
            "ながれぼしの　よるに　うまれて",
            "いつも　ほしを　みあげている。",
            "ちょっぴり　ふしぎちゃん。",
        },
    };

    static readonly (int Month, int Day)[] t_birthdays =
    {
        (4, 6),  // Shiroro
        (9, 6),  // Kuroe
        (4, 8),  // Chacha
        (9, 16), // Kurimu
        (1, 6),  // Kureiru
        (8, 8),  // Aoi
    };

    /// <summary>
    /// The card text of <paramref name="type"/>; a value that names no kitten gets
    /// しろろ's, as the display names do.
    /// </summary>
    public static string Get(CharType type)
    {
        int index = type >= 0 && type < CharType.MAX ? (int)type : (int)CharType.Shiroro;
        var (month, day) = t_birthdays[index];
        return string.Join("\n", t_descriptions[index]) + "\n\n" + "誕生日 " + month + "月" + day + "日";
    }
}
