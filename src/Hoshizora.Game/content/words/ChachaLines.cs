/*
 * Holds the same ten arrays, with the same number of lines in each, as AoiLines and KureiruLines,
 * so the kittens differ in text, face and motion but not in shape. A line is a motion, a face and
 * a text of up to three hand-broken lines. What changes with the numbers is how the player ranks
 * against snacks, a running joke that only works if the head arrays are read in order.
 */
using static Hoshizora.Game.Content.Words.Say;

namespace Hoshizora.Game.Content.Words;

/// <summary>
/// チャチャ: a bouncy brown kitten who thinks of food first and play second,
/// calls the player "きみ" and ends half her sentences with "にゃ".
/// </summary>
public static class ChachaLines
{
    public static readonly HomeCharacterMotion[] SpeakHungry =
    {
        Shock(Face.Contempt, "おなかすいたー！\nごはんごはん\nごはーん！"),
        Shock(Face.Contempt, "ぐぅぅ…\nおなかのむしが\nおこってるにゃ！"),
    };

    /// <summary>
    /// Her first thought is whether the present can be eaten, which keeps food ahead of thanks.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakPresent =
    {
        Jump(Face.Smile, "やったー！\nこれ、たべられる？"),
        Jump(Face.Smile, "わーい！\nありがとにゃ！"),
    };

    /// <summary>
    /// Unlike Aoi and Kureiru, she already jumps at the first step, to introduce herself. The snack
    /// joke starts here: she would take a snack over being petted.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear1_Head =
    {
        Jump(Face.Smile, "チャチャだよ！\nよろしくにゃ！"),
        Idle(Face.Normal, "ここ、\nごはんでる？"),
        Idle(Face.Contempt, "なでるより\nおやつが\nいいなー。"),
        Idle(Face.Normal, "きみ、\nおいしいもの\nもってる？"),
    };

    /// <summary>
    /// Food still leads: the player's hand smells of fish, and her tummy matters more than her
    /// head.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear2_Head =
    {
        Idle(Face.Smile, "きみのて、\nおさかなの\nにおいがする！"),
        Jump(Face.Smile, "いっしょに\nかけっこ\nしよー！"),
        Idle(Face.Normal, "きょうの\nごはんは\nなにかにゃ？"),
        Idle(Face.Normal_Close, "もぐもぐ…\nゆめのなかでも\nたべてたよ。"),
        Idle(Face.Contempt, "あたまより\nおなかが\nすいてるの！"),
    };

    /// <summary>
    /// Petting now ranks second, just after snacks.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear3_Head =
    {
        Jump(Face.Smile, "きみと\nあそぶの\nたのしい！"),
        Idle(Face.Smile, "なでなで、\nおやつの\nつぎにすき！"),
        Idle(Face.Normal, "きょうは\nなにして\nあそぶ？"),
        Jump(Face.Smile, "チャチャ、\nきょうも\nげんきだにゃ！"),
        Idle(Face.Normal_Close, "はしりすぎて\nちょっと\nつかれた…"),
        Idle(Face.Contempt, "つまみぐい\nなんて\nしてないよ？"),
    };

    /// <summary>
    /// The player may now rank above snacks, but only with a "maybe"; keep that doubt here, since
    /// the next step removes it.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear4_Head =
    {
        Jump(Face.Smile, "きみ、\nだーいすき！"),
        Jump(Face.Smile, "おやつより\nきみのほうが\nすきかも！"),
        Idle(Face.Embarrassed, "えへへ…\nなでられると\nてれちゃう。"),
        Jump(Face.Smile, "きみのぶんの\nおやつ、\nのこしといた！"),
        Idle(Face.Embarrassed, "ほんとは\nあまえんぼう\nなんだ…"),
        Idle(Face.Smile, "きみといると\nおなかも\nこころもいっぱい！"),
    };

    /// <summary>
    /// The joke ends with the player plainly above snacks. Jump leads with eight of the sixteen
    /// lines, one more than Aoi or Kureiru has at this step, and six are shy Embarrassed ones.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear5_Head =
    {
        Jump(Face.Smile, "だいだい\nだーいすき！"),
        Jump(Face.Smile, "きみは\nチャチャの\nたからもの！"),
        Idle(Face.Embarrassed, "おやつより\nきみがすき…\nほんとだよ？"),
        Jump(Face.Smile, "ずーっと\nいっしょに\nあそぼうね！"),
        Idle(Face.Embarrassed, "ぎゅーって\nしてほしい\nにゃ…"),
        Jump(Face.Smile, "きみのえがお、\nごはんより\nおいしそう！"),
        Idle(Face.Embarrassed, "きみのひざ、\nチャチャの\nせきだからね。"),
        Jump(Face.Smile, "おかえりー！\nまってたよー！"),
        Idle(Face.Smile, "きみと\nたべるごはんが\nいちばんおいしい"),
        Jump(Face.Smile, "きょうも\nいっぱい\nあそんでにゃ！"),
        Idle(Face.Embarrassed, "ほっぺ、\nぺろって\nしてもいい？"),
        Idle(Face.Normal_Close, "おなかいっぱい\nきみもいっぱい\nしあわせ…"),
        Jump(Face.Smile, "きみのために\nおしごと\nがんばるにゃ！"),
        Idle(Face.Embarrassed, "すきすぎて\nおなかが\nへっちゃう…"),
        Jump(Face.Smile, "チャチャ、\nせかいいち\nしあわせ！"),
        Idle(Face.Embarrassed, "はんぶんこ\nしよ？\nきみとなら。"),
    };

    /// <summary>
    /// All Shock with Contempt: tummy and tail are both off limits, and one line complains of a
    /// meal interrupted.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear1_Body =
    {
        Shock(Face.Contempt, "にゃっ！？\nおなかは\nダメー！"),
        Shock(Face.Contempt, "しっぽ\nふまないでー！"),
        Shock(Face.Contempt, "くすぐったい！\nやめてにゃ！"),
        Shock(Face.Contempt, "いま\nごはん\nたべてたのに！"),
    };

    /// <summary>
    /// Refusal turns to bargaining: the tail may be touched for a snack, while the two Normal_Close
    /// lines show her holding out against the tickling.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear2_Body =
    {
        Shock(Face.Contempt, "おなか\nさわると\nぐぅってなるよ！"),
        Shock(Face.Normal_Close, "うにゃ…\nがまんするにゃ…"),
        Shock(Face.Contempt, "しっぽは\nおやつ\nくれたらね！"),
        Shock(Face.Normal_Close, "うぅ…\nわらったら\nまけだにゃ…！"),
        Shock(Face.Contempt, "ちょっと\nだけだよ？"),
    };

    /// <summary>
    /// The tummy refused at the first step is now allowed, to this player only, and the tail cannot
    /// stop wagging. Shock is gone, as it is from the other kittens' third body array.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear3_Body =
    {
        Jump(Face.Embarrassed, "きゃはは！\nくすぐったいー！"),
        Idle(Face.Embarrassed, "おなか、\nきみになら\nいいよ…"),
        Jump(Face.Embarrassed, "しっぽ、\nぶんぶん\nとまらない！"),
        Idle(Face.Embarrassed, "えへへ…\nもっと\nさわって？"),
        Idle(Face.Embarrassed, "ごはんのあとの\nおなか、\nやわらかいでしょ"),
        Jump(Face.Smile, "ごろごろ\nごろごろ♪"),
        Idle(Face.Embarrassed, "きみのて、\nだいすきにゃ…"),
    };
}
