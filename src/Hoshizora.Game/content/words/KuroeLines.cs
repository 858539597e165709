/*
 * Keeps the balloon texts of a proud kitten in static arrays that are filled once, when the class
 * is initialised, by the imported Say builders. Her words often deny what she feels, so the face
 * argument carries the real mood and has to be chosen together with the text. Head tables run
 * through five stages of fondness and body tables through three, so code that picks by stage
 * cannot treat the two sets alike. Line breaks are written by hand to stay within the balloon
 * limits of WordLimits.
 */
using static Hoshizora.Game.Content.Words.Say;

namespace Hoshizora.Game.Content.Words;

/// <summary>
/// クロエ: a cool black kitten who acts prickly and proud ("あたし", "あんた"),
/// and whose sweetness keeps leaking out the fonder she gets.
/// </summary>
public static class KuroeLines
{
    /// <summary>
    /// The second entry starts as a denial and ends as an admission, a turn that depends on its
    /// line break.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakHungry =
    {
        Shock(Face.Contempt, "ちょっと！\nごはんは\nまだなの！？"),
        Shock(Face.Contempt, "おなかなんて\nすいて…\nすいたわよ！"),
    };

    /// <summary>
    /// The words are grudging but the move and face are joyful; a Contempt face would turn the joke
    /// into a real refusal.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakPresent =
    {
        Jump(Face.Smile, "べ、べつに\nうれしく…\nうれしいけど！"),
        Jump(Face.Smile, "ふ、ふん！\nもらって\nあげるわ！"),
    };

    /// <summary>
    /// No Smile and no Jump yet, and she does not address the player as あんた before the third head
    /// stage.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear1_Head =
    {
        Idle(Face.Contempt, "…なによ。\nじろじろ\nみないで。"),
        Idle(Face.Normal, "クロエよ。\nおぼえなくて\nいいけど。"),
        Idle(Face.Normal_Close, "あたし、\nなれあうのは\nきらいなの。"),
        Idle(Face.Contempt, "かってに\nさわらないで\nくれる？"),
    };

    /// <summary>
    /// Smile first appears on a denial of having waited, so the face gives her away. The one Jump
    /// is the welcome home.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear2_Head =
    {
        Idle(Face.Normal, "ここのソファ、\nまあまあね。"),
        Idle(Face.Contempt, "ちょっとだけなら\nなでても\nいいわよ。"),
        Idle(Face.Normal_Close, "…ふん。\nわるくない\nかもね。"),
        Idle(Face.Smile, "べつに\nまってなんか\nなかったわ。"),
        Jump(Face.Smile, "…おかえり。\nはやかった\nじゃない！"),
    };

    /// <summary>
    /// Her "にゃ" slips out and is taken back at once, hence Contempt on that entry.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear3_Head =
    {
        Idle(Face.Contempt, "かんちがい\nしないでよね。"),
        Idle(Face.Smile, "あんたの\nなでかた、\nきらいじゃない。"),
        Idle(Face.Normal, "きょうは\nどこにも\nいかないでしょ？"),
        Idle(Face.Normal_Close, "…もうちょっと\nだけ、\nつづけなさい。"),
        Jump(Face.Smile, "し、しかたない\nから\nあそんであげる！"),
        Idle(Face.Contempt, "…にゃ。\nい、いまのは\nナシだから！"),
    };

    /// <summary>
    /// Contempt ends here and Embarrassed begins. The scolding for being late uses Jump with Smile,
    /// so it reads as delight.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear4_Head =
    {
        Idle(Face.Embarrassed, "あんたのこと…\nちょっとだけ\nすき、かも。"),
        Jump(Face.Smile, "おそい！\nずっと\nまってたのよ！"),
        Jump(Face.Smile, "なでるなら\nちゃんと\nなでなさいよね！"),
        Idle(Face.Embarrassed, "こ、こっち\nみないで…\nてれるでしょ。"),
        Jump(Face.Smile, "あたしが\nいてあげるから\nげんきだして！"),
        Idle(Face.Normal_Close, "となり、\nあいてるわよ。\n…すわれば？"),
    };

    /// <summary>
    /// Seven Jump entries with Smile, seven Idle with Embarrassed, and one Idle each with Smile and
    /// Normal_Close make sixteen. The "にゃ" she took back at the third stage is now declared
    /// sincere.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear5_Head =
    {
        Jump(Face.Smile, "あんたが\nいちばんよ！"),
        Idle(Face.Embarrassed, "…すき。\nにかいは\nいわないから。"),
        Idle(Face.Embarrassed, "ずっと\nそばにいなさい。\nめいれいよ。"),
        Jump(Face.Smile, "もっと\nなでても\nいいんだからね！"),
        Idle(Face.Embarrassed, "クロエって、\nもういっかい\nよんで…？"),
        Jump(Face.Smile, "きょうは\nとくべつに\nあまえてあげる！"),
        Idle(Face.Embarrassed, "あんたのにおい、\nおちつくの…"),
        Jump(Face.Smile, "おかえりなさい！\n…って、いって\nみたかったの。"),
        Idle(Face.Smile, "あんたといると\nつんつん\nできないわ。"),
        Idle(Face.Embarrassed, "みんなには\nないしょよ？\nあまえてるの。"),
        Jump(Face.Smile, "だいすきにゃ！\n…いまのは\nほんきだから！"),
        Idle(Face.Embarrassed, "ほっぺ、\nあかくなんか\nなってないわよ…"),
        Jump(Face.Smile, "あんたのために\nがんばって\nあげるわ！"),
        Idle(Face.Normal_Close, "このまま…\nもうすこし\nこうしてて。"),
        Jump(Face.Smile, "ふふん、\nあたしって\nしあわせものね！"),
        Idle(Face.Embarrassed, "どこにも\nいかないで…\nおねがい。"),
    };

    /// <summary>
    /// The harshest table: threats and a hiss, all on Shock with Contempt.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear1_Body =
    {
        Shock(Face.Contempt, "な、なにするのよ！\nひっかくわよ！"),
        Shock(Face.Contempt, "しっぽは\nぜったい\nダメ！"),
        Shock(Face.Contempt, "フシャーッ！\nちかよらないで！"),
        Shock(Face.Contempt, "なれなれしい\nわね！"),
    };

    /// <summary>
    /// "まだ" in the belly line leaves room for the next stage to allow it. Normal_Close marks the
    /// two entries where she gives in.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear2_Body =
    {
        Shock(Face.Contempt, "ちょっと！\nちょうしに\nのらないで！"),
        Shock(Face.Normal_Close, "…いまだけ\nなんだから…！"),
        Shock(Face.Contempt, "おなかは\nまだ\nはやいわよ！"),
        Shock(Face.Normal_Close, "くっ…\nくすぐったく\nなんてない…！"),
        Shock(Face.Contempt, "しっぽ\nさわったら\nかむわよ！"),
    };

    /// <summary>
    /// Tail and belly, both refused in the previous table, are granted here, and Shock is no longer
    /// used. Smile goes to the purr she tries to deny.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear3_Body =
    {
        Idle(Face.Embarrassed, "あんただけ…\nとくべつ\nなんだからね。"),
        Jump(Face.Embarrassed, "ひゃっ！\nく、くすぐったい\nってば！"),
        Idle(Face.Embarrassed, "しっぽ…\nやさしくして\nくれるなら。"),
        Idle(Face.Embarrassed, "おなか、\nなでても…\nいいわよ。"),
        Jump(Face.Embarrassed, "もう！\nそんなとこまで\nさわるなんて！"),
        Idle(Face.Smile, "…ごろごろ。\nい、いまのは\nちがうの！"),
        Idle(Face.Embarrassed, "あんたに\nさわられるの、\nすきかも…"),
    };
}
