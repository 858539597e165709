/*
 * Holds one kitten's balloon texts as static tables, built when the class is initialised through
 * the Say helpers, which join a move and a face to the words and set the normal balloon. Two
 * tables answer hunger and a present; the rest are split by head or body touch and by fondness,
 * with five head stages but three body stages. The arrays are shared rather than copied, so
 * readers must not write to their elements.
 */
using static Hoshizora.Game.Content.Words.Say;

namespace Hoshizora.Game.Content.Words;

/// <summary>
/// くりむ: a sleepy, sweet cream kitten who talks slowly ("〜なの"), yawns a lot
/// and eats far more than her size. She only gets hungry when her bowl is nearly
/// empty, so her hunger lines are the desperate kind.
/// </summary>
public static class KurimuLines
{
    /// <summary>
    /// Shock with Contempt suits a kitten already past her limit; a mild reminder would clash with
    /// hunger that starts near an empty bowl.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakHungry =
    {
        Shock(Face.Contempt, "おなか…\nぺこぺこすぎて\nねむれないの…"),
        Shock(Face.Contempt, "くりむ、もう\nげんかいなの…\nごはん…"),
    };

    /// <summary>
    /// Neither line names the gift, so both fit whatever was given.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakPresent =
    {
        Jump(Face.Smile, "わぁ…\nくりむに？\nうれしいの♪"),
        Jump(Face.Smile, "ありがとう…\nだいじに\nだっこしてねるね"),
    };

    /// <summary>
    /// She is half asleep, so nothing here uses Jump, and the player is still "ごはんのひと" rather than
    /// あなた.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear1_Head =
    {
        Idle(Face.Normal_Close, "ふわぁ…\nだぁれ…？"),
        Idle(Face.Normal, "くりむ…\nです…\nむにゃ…"),
        Idle(Face.Contempt, "いま…\nねてたのに…"),
        Idle(Face.Normal, "ごはんの\nひと…？"),
    };

    /// <summary>
    /// The single Jump goes to the sound of food, the one thing that wakes her at this stage.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear2_Head =
    {
        Idle(Face.Normal_Close, "むにゃ…\nもう…\nたべられないの…"),
        Idle(Face.Smile, "なでなで…\nきもちいいの…"),
        Idle(Face.Normal, "ここ…\nあったかくて\nすき…"),
        Jump(Face.Smile, "ごはんのおと\nしたの！"),
        Idle(Face.Contempt, "まだ…\nねむいの…\nあとごふん…"),
    };

    /// <summary>
    /// あなた enters the head lines here; the earlier two stages avoid it, which keeps the growing
    /// closeness visible.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear3_Head =
    {
        Idle(Face.Smile, "あなたのこえ、\nこもりうた\nみたい…"),
        Idle(Face.Normal_Close, "おひるね、\nいっしょに\nする…？"),
        Jump(Face.Smile, "おかわり\nあるの？\nやったぁ！"),
        Idle(Face.Normal, "おなかいっぱいで\nしあわせ…"),
        Idle(Face.Contempt, "くりむの\nおやつ…\nたべたでしょ？"),
        Idle(Face.Smile, "ふわふわの\nけ、じまんなの。"),
    };

    /// <summary>
    /// Contempt is gone and Embarrassed arrives. Three of six entries are Jump, and the player's
    /// presence now wakes her as food did before.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear4_Head =
    {
        Idle(Face.Embarrassed, "あなたのおひざ…\nくりむのベッド\nなの…"),
        Jump(Face.Smile, "あなたが\nいると\nねむくないの！"),
        Jump(Face.Smile, "おかえり…\nなさーい！"),
        Idle(Face.Embarrassed, "ゆめにも\nあなたが\nでてきたの…"),
        Jump(Face.Smile, "いっしょに\nごはん\nたべよ？"),
        Idle(Face.Normal_Close, "すぅ…すぅ…\n…あなた…\nすき…"),
    };

    /// <summary>
    /// Sixteen entries, seven Jump and nine Idle. The line preferring あなた a little answers the one
    /// liking food and あなた equally, yet each fills its own balloon and has to make sense alone.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear5_Head =
    {
        Jump(Face.Smile, "だいすきなの！"),
        Idle(Face.Embarrassed, "ずっと\nくっついて\nいたいの…"),
        Jump(Face.Smile, "あなたと\nたべるごはん、\nせかいいち！"),
        Idle(Face.Embarrassed, "だっこ…\nしてほしいの…"),
        Idle(Face.Normal_Close, "あなたのとなり\nいちばん\nねむれるの…"),
        Jump(Face.Smile, "ごはんと\nあなた、\nどっちもすき！"),
        Idle(Face.Embarrassed, "…あなたのほうが\nちょっとだけ\nすき…"),
        Jump(Face.Smile, "きょうは\nおきて\nまってたの！"),
        Idle(Face.Embarrassed, "おやすみの\nすりすり…\nしてもいい？"),
        Idle(Face.Smile, "あなたのにおい\nおひさまの\nにおいなの。"),
        Jump(Face.Smile, "くりむ、\nしあわせで\nとけちゃいそう！"),
        Idle(Face.Embarrassed, "あなたのゆびを\nはむはむ…\nしちゃった。"),
        Jump(Face.Smile, "あなたのぶんも\nおかわり\nしたいにゃ！"),
        Idle(Face.Embarrassed, "ほっぺ、\nくっつけても\nいい…？"),
        Jump(Face.Smile, "ずーっと\nいっしょに\nいようね！"),
        Idle(Face.Embarrassed, "すき…\nだいすき…\nむにゃ…"),
    };

    /// <summary>
    /// Every entry pairs Shock with Contempt, as these are plain refusals.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear1_Body =
    {
        Shock(Face.Contempt, "ひゃっ…！\nおなかは\nやめてなの…"),
        Shock(Face.Contempt, "しっぽ、\nふんじゃ\nだめなの！"),
        Shock(Face.Contempt, "むーっ！\nおこしちゃ\nだめなの！"),
        Shock(Face.Contempt, "いっぱいたべた\nおなか、\nさわらないでー！"),
    };

    /// <summary>
    /// Still all Shock, but two of five take Normal_Close: there she endures the touch instead of
    /// scolding.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear2_Body =
    {
        Shock(Face.Contempt, "もう…\nねむいのに…"),
        Shock(Face.Normal_Close, "うぅ…\nくすぐったいの…"),
        Shock(Face.Contempt, "おなかは\nぽんぽこ\nだから…だめ！"),
        Shock(Face.Normal_Close, "すこしだけ\nなら…\nがまんするの…"),
        Shock(Face.Contempt, "しっぽは\nくりむの\nまくらなの！"),
    };

    /// <summary>
    /// Shock gives way to five Idle and two Jump. The belly rub refused in both earlier body tables
    /// is now asked for, so moving lines between stages would break that turn.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear3_Body =
    {
        Idle(Face.Embarrassed, "おなか…\nなでなでして\nほしいの…"),
        Jump(Face.Embarrassed, "ふにゃっ！\nくすぐったいの！"),
        Idle(Face.Embarrassed, "あなたのてなら\nあんしん\nなの…"),
        Idle(Face.Normal_Close, "ぽんぽん…\nされると\nねむくなるの…"),
        Jump(Face.Embarrassed, "しっぽ、\nくるんって\nなっちゃった！"),
        Idle(Face.Embarrassed, "ぽかぽかして\nとろけそう…"),
        Idle(Face.Embarrassed, "もっと…\nなでなで…\nむにゃ…"),
    };
}
