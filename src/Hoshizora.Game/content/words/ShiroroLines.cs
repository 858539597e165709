/*
 * Stores a polite kitten's balloon texts as static arrays, created together at class
 * initialisation by the Say builders, which supply the normal balloon. Hunger and presents have a
 * table each, while touches are divided into head and body and then by fondness. Three entries end
 * in "にゃ", and all of them use Jump with Smile; a new one should keep that pairing, since the slip
 * stands for happiness. Callers receive the arrays themselves, so changing an element would change
 * it for the whole run.
 */
using static Hoshizora.Game.Content.Words.Say;

namespace Hoshizora.Game.Content.Words;

/// <summary>
/// しろろ: a gentle, polite white kitten who speaks softly and a little formally,
/// and lets a "にゃ" slip only when she is happy.
/// </summary>
public static class ShiroroLines
{
    /// <summary>
    /// Even starving she hints and asks politely, so the urgency has to come from Shock and
    /// Contempt.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakHungry =
    {
        Shock(Face.Contempt, "あの…おなかが\nぺこぺこです…"),
        Shock(Face.Contempt, "じーっ…\nごはんのじかん、\nすぎてませんか？"),
    };

    /// <summary>
    /// "ありがとうございます！" is 11 full-width characters, one under the balloon's limit of 12, so that line
    /// has almost no room to grow.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakPresent =
    {
        Jump(Face.Smile, "わぁ…！\nしろろにですか？\nありがとうございます！"),
        Jump(Face.Smile, "たからものに\nしますね♪"),
    };

    /// <summary>
    /// Unlike the other two kittens she already has a Jump at the first stage, for her cheerful
    /// greeting.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear1_Head =
    {
        Idle(Face.Normal, "はじめまして…\nしろろです。"),
        Idle(Face.Normal_Close, "まだ、すこし\nきんちょう\nしちゃいます…"),
        Idle(Face.Contempt, "あたまは…\nそっとおねがい\nしますね。"),
        Jump(Face.Smile, "よろしく\nおねがいします！"),
    };

    /// <summary>
    /// Contempt is just a mild complaint about careless stroking here.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear2_Head =
    {
        Idle(Face.Normal, "このおうち、\nひなたが\nきもちいいです。"),
        Idle(Face.Smile, "あなたのこえ、\nおぼえました。"),
        Idle(Face.Normal_Close, "ふぁ…\nおひるね\nしたくなります…"),
        Idle(Face.Contempt, "もう…\nなでかたが\nおおざっぱです。"),
        Jump(Face.Smile, "きょうも\nおしごと\nがんばりましょう！"),
    };

    /// <summary>
    /// The first "にゃ" comes with snack time, on a Jump.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear3_Head =
    {
        Idle(Face.Smile, "なでてもらうと\nこころが\nぽかぽかします。"),
        Idle(Face.Normal, "あなたの\nおはなし、\nもっときかせて？"),
        Idle(Face.Normal_Close, "ここ、\nおちつくんです…"),
        Idle(Face.Contempt, "…いまのは\nちょっと\nくすぐったいです。"),
        Jump(Face.Smile, "いっしょだと\nたのしいです！"),
        Jump(Face.Smile, "おやつのじかん\nですにゃ♪"),
    };

    /// <summary>
    /// From here on the head lines drop Contempt and use Embarrassed for shyness.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear4_Head =
    {
        Jump(Face.Smile, "おかえりなさい！\nまってました！"),
        Jump(Face.Smile, "もっと\nなでてください！"),
        Idle(Face.Embarrassed, "あなたのそばが\nいちばん\nすきです…"),
        Idle(Face.Embarrassed, "そんなに\nじっとみないで\nください…"),
        Jump(Face.Smile, "しろろ、\nあなたのために\nがんばります！"),
        Idle(Face.Smile, "ずっと\nいっしょに\nいてくれますか？"),
    };

    /// <summary>
    /// Fifteen entries, eight Jump and seven Idle, where the other two kittens have sixteen at this
    /// stage. An index must come from this array's own length: 15 is valid for theirs but out of
    /// range here.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear5_Head =
    {
        Jump(Face.Smile, "だいすきです！"),
        Jump(Face.Smile, "あなたに\nあえて\nよかったです！"),
        Idle(Face.Embarrassed, "だいすきって\nいうの、まだ\nてれちゃいます"),
        Idle(Face.Embarrassed, "ぎゅって\nしても\nいいですか…？"),
        Jump(Face.Smile, "きょうは\nとくべつに\nあまえますにゃ♪"),
        Idle(Face.Embarrassed, "あなたのゆめを\nみました…\nないしょです。"),
        Jump(Face.Smile, "なでなで、\nもういっかい！"),
        Idle(Face.Smile, "あなたの\nてのひら、\nあったかいです。"),
        Jump(Face.Smile, "ずーっと\nいっしょ\nですよ！"),
        Idle(Face.Embarrassed, "ほっぺが\nあつい\nです…"),
        Jump(Face.Smile, "しろろは\nしあわせもの\nです♪"),
        Idle(Face.Normal_Close, "こうしてると\nねむく\nなっちゃいます…"),
        Jump(Face.Smile, "おしごと\nおつかれさま\nでした！"),
        Idle(Face.Embarrassed, "となりで\nねても\nいいですか…？"),
        Jump(Face.Smile, "あなたのこと、\nせかいで\nいちばんすき！"),
    };

    /// <summary>
    /// Refusals stay courteous; the belly line pleads rather than threatens.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear1_Body =
    {
        Shock(Face.Contempt, "ひゃっ！\nそこは\nだめです！"),
        Shock(Face.Contempt, "しっぽは\nさわっちゃ\nいけません！"),
        Shock(Face.Contempt, "おなかは…\nゆるして\nください…"),
        Shock(Face.Contempt, "もう！\nびっくり\nしました！"),
    };

    /// <summary>
    /// The tail is kept for someone special, which the next body table answers by naming the player
    /// as that person.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear2_Body =
    {
        Shock(Face.Contempt, "もう…\nちょっとだけ\nですよ？"),
        Shock(Face.Normal_Close, "く、くすぐったい\nです…！"),
        Shock(Face.Contempt, "そこは\nまだ…\nはずかしいです"),
        Shock(Face.Normal_Close, "ひゃ…\nがまん、\nがまん…"),
        Shock(Face.Contempt, "しっぽは\nとくべつな\nひとだけです！"),
    };

    /// <summary>
    /// Four Idle and three Jump replace Shock. Embarrassed covers all but the "にゃ" entry, which
    /// takes Smile to keep the happy pairing.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear3_Body =
    {
        Idle(Face.Embarrassed, "あなたなら…\nさわっても\nいいですよ。"),
        Idle(Face.Embarrassed, "おなか、\nなでなで…\nきもちいいです"),
        Jump(Face.Embarrassed, "あはは！\nくすぐったくて\nわらっちゃう！"),
        Idle(Face.Embarrassed, "しっぽ…\nあなたになら\nとくべつです。"),
        Jump(Face.Smile, "ふふっ、\nくすぐったい\nですにゃ♪"),
        Idle(Face.Embarrassed, "そんなに\nやさしくされると\nてれます…"),
        Jump(Face.Embarrassed, "もう…\nあなたったら！"),
    };
}
