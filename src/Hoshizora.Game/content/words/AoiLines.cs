/*
 * Holds fixed arrays of spoken lines, each line pairing a motion (Idle, Jump or Shock) with a face
 * and its text. The arrays are split by occasion, and for touches by head or body and by a number
 * that rises with her fondness: five steps for the head, three for the body. They are built once
 * and shared, and readonly guards the reference but not the elements, so treat them as read-only.
 * Line breaks are written into the text by hand, three lines at most.
 */
using static Hoshizora.Game.Content.Words.Say;

namespace Hoshizora.Game.Content.Words;

/// <summary>
/// あおい: a dreamy kitten the colour of the night sky, who sees stars in
/// everything and talks to the player as softly as to the moon.
/// </summary>
public static class AoiLines
{
    /// <summary>
    /// Hunger is the one thing that outranks the stars for her, and both lines use Shock to set it
    /// apart from her usual calm.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakHungry =
    {
        Shock(Face.Contempt, "おなかが…\nつきみたいに\nかけちゃった…"),
        Shock(Face.Contempt, "いまは…\nほしより\nごはんがいいな…"),
    };

    public static readonly HomeCharacterMotion[] SpeakPresent =
    {
        Jump(Face.Smile, "きらきら…\nほしの\nかけらみたい！"),
        Jump(Face.Smile, "ありがとう…\nたからばこに\nしまうね♪"),
    };

    /// <summary>
    /// She is still a stranger here, so nothing jumps or smiles, and she would rather watch the sky
    /// than be petted. SpeakDear5_Head turns that round.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear1_Head =
    {
        Idle(Face.Normal, "…あおい。\nほしを\nみてたの。"),
        Idle(Face.Normal_Close, "しずかに…\nほしの\nこえがするよ。"),
        Idle(Face.Contempt, "いまは…\nそらを\nみていたいの。"),
        Idle(Face.Normal, "あなたは…\nどのほしから\nきたの？"),
    };

    /// <summary>
    /// The first smiles come in, and the only Jump goes to the shooting star, not to the player.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear2_Head =
    {
        Idle(Face.Smile, "あのほし、\nあなたに\nにてるね。"),
        Idle(Face.Normal, "きょうは\nくもが\nおおいね…"),
        Idle(Face.Normal_Close, "ゆめで\nつきまで\nおさんぽしたよ。"),
        Jump(Face.Smile, "いま、\nながれぼし\nみえた！"),
        Idle(Face.Contempt, "ひるまは\nほしが\nねてるの…"),
    };

    /// <summary>
    /// Contempt appears here for the last time among the head lines.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear3_Head =
    {
        Idle(Face.Smile, "あなたのそば、\nよぞらみたいに\nおちつくの。"),
        Idle(Face.Normal, "ほしって、\nたべたら\nあまいのかな。"),
        Jump(Face.Smile, "こんや、\nいっしょに\nほしをみよう！"),
        Idle(Face.Normal_Close, "しっぽで\nほしを\nかぞえてるの…"),
        Idle(Face.Contempt, "…いま\nほしと\nおはなしちゅう。"),
        Idle(Face.Smile, "おつきさま、\nきょうは\nまんまるだね。"),
    };

    /// <summary>
    /// Embarrassed enters the head lines at this step, and half of the six lines jump.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear4_Head =
    {
        Jump(Face.Smile, "あなたのこと、\nほしに\nじまんしたの！"),
        Idle(Face.Embarrassed, "あなたのめ、\nほしが\nはいってるみたい…"),
        Jump(Face.Smile, "ながれぼしに\nあなたのこと\nおねがいしたよ！"),
        Idle(Face.Embarrassed, "あなたといると\nむねが\nきらきらするの…"),
        Jump(Face.Smile, "おかえり！\nきょうの\nおそら、きれいだよ"),
        Idle(Face.Normal_Close, "あなたのとなりで\nゆめをみたいな…"),
    };

    /// <summary>
    /// The longest array, sixteen lines against six in the step before. Jump with Smile and Idle
    /// with Embarrassed have seven lines each, and she now prefers looking at the player to looking
    /// at the starry sky.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear5_Head =
    {
        Jump(Face.Smile, "だいすき！\nほしのかずより\nもっとすき！"),
        Idle(Face.Embarrassed, "あなたは\nあおいの\nいちばんぼし。"),
        Jump(Face.Smile, "ずっと\nいっしょに\nそらをみようね！"),
        Idle(Face.Embarrassed, "ながれぼしに\nおねがいしたの…\nないしょだよ。"),
        Jump(Face.Smile, "あなたがいると\nよるも\nこわくないよ！"),
        Idle(Face.Embarrassed, "ほしぞらより\nあなたを\nみていたいな…"),
        Idle(Face.Smile, "あなたのえがお、\nおつきさま\nみたい。"),
        Jump(Face.Smile, "きょうも\nあえて\nうれしいにゃ♪"),
        Idle(Face.Embarrassed, "ぎゅってしたら\nむねのほしが\nひかったよ…"),
        Idle(Face.Normal_Close, "ほしのゆめ…\nあなたも\nでてきたよ…"),
        Jump(Face.Smile, "あなたに\nあえたのは\nほしのおかげ！"),
        Idle(Face.Embarrassed, "ほっぺ、\nあかいほしに\nなっちゃった…"),
        Jump(Face.Smile, "ふたりで\nほしざを\nつくろうよ！"),
        Idle(Face.Embarrassed, "あなたのそばが\nあおいの\nよぞらなの。"),
        Jump(Face.Smile, "きらきら、\nしあわせ\nいっぱい！"),
        Idle(Face.Embarrassed, "すき…って、\nほしに\nきこえちゃうかな"),
    };

    /// <summary>
    /// The tummy and tail return in each body array, so edit the three together: the tummy is
    /// refused here, still a secret in the second and pleasantly warm in the third.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear1_Body =
    {
        Shock(Face.Contempt, "ひゃっ…！\nほしが\nとんでいった…"),
        Shock(Face.Contempt, "しっぽは\nほうきぼし\nじゃないよ！"),
        Shock(Face.Contempt, "おなかは…\nだめ…！"),
        Shock(Face.Contempt, "びっくりして\nめのまえに\nほしがでた…"),
    };

    /// <summary>
    /// Still Shock throughout, but Normal_Close marks the two lines where she puts up with the
    /// touch instead of complaining.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear2_Body =
    {
        Shock(Face.Contempt, "もう…\nほしを\nみてたのに。"),
        Shock(Face.Normal_Close, "ん…\nくすぐったい…"),
        Shock(Face.Contempt, "しっぽ、\nひっぱらないで\nね…？"),
        Shock(Face.Normal_Close, "…がまん。\nほしを\nかぞえて…"),
        Shock(Face.Contempt, "おなかは\nまだ\nひみつなの。"),
    };

    /// <summary>
    /// No Shock is left: the tail she asked not to have pulled may now be touched, and she asks for
    /// more petting.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear3_Body =
    {
        Idle(Face.Embarrassed, "あなたのて、\nつきのひかり\nみたいにやさしい"),
        Jump(Face.Embarrassed, "くすぐったくて\nほしが\nおどってる！"),
        Idle(Face.Embarrassed, "しっぽ…\nあなたになら\nさわってもいいよ"),
        Idle(Face.Embarrassed, "おなか、\nぽかぽか\nおひさまみたい…"),
        Jump(Face.Smile, "ふふっ、\nきらきら\nしちゃう♪"),
        Idle(Face.Embarrassed, "もっと…\nなでてて\nほしいな…"),
        Jump(Face.Embarrassed, "ひゃあ…\nむねのなかで\nほしがはじけた！"),
    };
}
