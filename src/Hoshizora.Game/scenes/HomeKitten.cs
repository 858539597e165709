/*
 * Keeps one shared, ready-made record per kitten, which HomeCharacter reads for its lines and its
 * hunger threshold. The static array is built once, when the type is first initialised, by passing
 * each character's line arrays through Table. Of then only looks a record up by the character's
 * number, so callers asking for the same character get the same instance.
 */
using Hoshizora.Game.Content.Words;

namespace Hoshizora.Game.Scenes;

/// <summary>What makes one kitten on the home screen itself: its lines and how hungry it must be to grumble.</summary>
public sealed record HomeKitten(CharType Type, HomeCharacterLines Lines, float HungryRatio = HomeCharacter.t_hungryRatio)
{
    /// <summary>くりむ is a big eater who only grumbles when the bowl is nearly empty.</summary>
    public const float t_kurimuHungryRatio = 0.1f;

    /// <summary>
    /// The order must follow the numeric values of CharType, because Of uses the cast value as the
    /// index; swapping two entries would give both characters the wrong lines. An entry without a
    /// ratio takes the default of 0.3. With hunger 25 of 100 the share is 0.25, so such a kitten
    /// may grumble, while Kurimu, at 0.1, does not until hunger is 10 or less.
    /// </summary>
    static readonly HomeKitten[] t_kittens =
    [
        new(CharType.Shiroro, Table(ShiroroLines.SpeakHungry, ShiroroLines.SpeakPresent,
            [ShiroroLines.SpeakDear1_Head, ShiroroLines.SpeakDear2_Head, ShiroroLines.SpeakDear3_Head, ShiroroLines.SpeakDear4_Head, ShiroroLines.SpeakDear5_Head],
            [ShiroroLines.SpeakDear1_Body, ShiroroLines.SpeakDear2_Body, ShiroroLines.SpeakDear3_Body])),
        new(CharType.Kuroe, Table(KuroeLines.SpeakHungry, KuroeLines.SpeakPresent,
            [KuroeLines.SpeakDear1_Head, KuroeLines.SpeakDear2_Head, KuroeLines.SpeakDear3_Head, KuroeLines.SpeakDear4_Head, KuroeLines.SpeakDear5_Head],
            [KuroeLines.SpeakDear1_Body, KuroeLines.SpeakDear2_Body, KuroeLines.SpeakDear3_Body])),
        new(CharType.Chacha, Table(ChachaLines.SpeakHungry, ChachaLines.SpeakPresent,
            [ChachaLines.SpeakDear1_Head, ChachaLines.SpeakDear2_Head, ChachaLines.SpeakDear3_Head, ChachaLines.SpeakDear4_Head, ChachaLines.SpeakDear5_Head],
            [ChachaLines.SpeakDear1_Body, ChachaLines.SpeakDear2_Body, ChachaLines.SpeakDear3_Body])),
        new(CharType.Kurimu, Table(KurimuLines.SpeakHungry, KurimuLines.SpeakPresent,
            [KurimuLines.SpeakDear1_Head, KurimuLines.SpeakDear2_Head, KurimuLines.SpeakDear3_Head, KurimuLines.SpeakDear4_Head, KurimuLines.SpeakDear5_Head],
            [KurimuLines.SpeakDear1_Body, KurimuLines.SpeakDear2_Body, KurimuLines.SpeakDear3_Body]), t_kurimuHungryRatio),
        new(CharType.Kureiru, Table(KureiruLines.SpeakHungry, KureiruLines.SpeakPresent,
            [KureiruLines.SpeakDear1_Head, KureiruLines.SpeakDear2_Head, KureiruLines.SpeakDear3_Head, KureiruLines.SpeakDear4_Head, KureiruLines.SpeakDear5_Head],
            [KureiruLines.SpeakDear1_Body, KureiruLines.SpeakDear2_Body, KureiruLines.SpeakDear3_Body])),
        new(CharType.Aoi, Table(AoiLines.SpeakHungry, AoiLines.SpeakPresent,
            [AoiLines.SpeakDear1_Head, AoiLines.SpeakDear2_Head, AoiLines.SpeakDear3_Head, AoiLines.SpeakDear4_Head, AoiLines.SpeakDear5_Head],
            [AoiLines.SpeakDear1_Body, AoiLines.SpeakDear2_Body, AoiLines.SpeakDear3_Body])),
    ];

    /// <summary>The kitten of a character; an unknown one is しろろ, as the home screen falls back to her.</summary>
    public static HomeKitten Of(CharType type) => type >= 0 && type < CharType.MAX ? t_kittens[(int)type] : t_kittens[0];

    /// <summary>
    /// Assigns tables by position: head[0] to head[4] are levels 1 to 5, and body[0] to body[2] are
    /// the three body tables. Nothing checks the lengths, so a shorter array throws while the
    /// static array is being built, and entries past those positions are ignored.
    /// </summary>
    static HomeCharacterLines Table(HomeCharacterMotion[] hungry, HomeCharacterMotion[] present, HomeCharacterMotion[][] head, HomeCharacterMotion[][] body) => new()
    {
        SpeakHungry = hungry,
        SpeakPresent = present,
        SpeakDear1_Head = head[0],
        SpeakDear2_Head = head[1],
        SpeakDear3_Head = head[2],
        SpeakDear4_Head = head[3],
        SpeakDear5_Head = head[4],
        SpeakDear1_Body = body[0],
        SpeakDear2_Body = body[1],
        SpeakDear3_Body = body[2],
    };
}
