/*
 * Holds a kitten's lines that are nearly all punctuation, so the face and motion given with each
 * text carry much of its meaning and should be changed together with it. The signs follow her
 * fondness: notes are missing from the first head array and the first two body arrays, and stars
 * appear only in the fifth head array. Actual words are rarer than small sounds such as a yawn or
 * a huff, and adding more would blur that scale.
 */
using static Hoshizora.Game.Content.Words.Say;

namespace Hoshizora.Game.Content.Words;

/// <summary>
/// クレイル: a kitten of very few words. She speaks in dots, marks and little notes,
/// and everything she means is in how many dots and which mark. Now and then a
/// single word escapes her, more often the fonder she is.
/// </summary>
public static class KureiruLines
{
    /// <summary>
    /// The first line is a rumbling stomach, a sound and not a word.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakHungry =
    {
        Shock(Face.Contempt, "……ぐぅ。"),
        Shock(Face.Contempt, "…………！！\n……！？"),
    };

    /// <summary>
    /// Her thanks is one of the few real words she says, and it needs no fondness first.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakPresent =
    {
        Jump(Face.Smile, "…！！\n……♪"),
        Jump(Face.Smile, "……！\n…ありがと。"),
    };

    /// <summary>
    /// Only dots, full stops and one question mark; with no exclamation, note or sound, the faces
    /// do most to tell the four apart.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear1_Head =
    {
        Idle(Face.Normal, "……。"),
        Idle(Face.Contempt, "……？"),
        Idle(Face.Normal_Close, "…………。"),
        Idle(Face.Normal, "…………\n……。"),
    };

    /// <summary>
    /// The first note and the first sound, a small yawn, appear here, and the only Jump comes with
    /// a single mark.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear2_Head =
    {
        Idle(Face.Normal, "……？\n……。"),
        Idle(Face.Smile, "…♪"),
        Idle(Face.Normal_Close, "……ふぁ。"),
        Idle(Face.Contempt, "………………。"),
        Jump(Face.Smile, "…！"),
    };

    /// <summary>
    /// Notes now come in pairs, and the sounds are a sleeper's breath and a sulk.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear3_Head =
    {
        Idle(Face.Smile, "……♪\n……♪"),
        Idle(Face.Normal, "…？\n……！"),
        Jump(Face.Smile, "……！！"),
        Idle(Face.Normal_Close, "…………\n……すぅ。"),
        Idle(Face.Contempt, "……むぅ。"),
        Idle(Face.Smile, "……。\n…………♪"),
    };

    /// <summary>
    /// Embarrassed first appears among the head lines, once with the sound of a blush.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear4_Head =
    {
        Jump(Face.Smile, "…！\n…！\n…♪"),
        Idle(Face.Embarrassed, "………ぽっ。"),
        Jump(Face.Smile, "……♪♪"),
        Idle(Face.Embarrassed, "……？\n……！\n……。"),
        Jump(Face.Smile, "…！？\n……♪"),
        Idle(Face.Smile, "……えへ。"),
    };

    /// <summary>
    /// The only head array with real words: that she likes the player, a welcome home, and a shy
    /// question about being together. They are spread among sixteen lines so that each still stands
    /// out.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear5_Head =
    {
        Jump(Face.Smile, "……♪♪♪"),
        Idle(Face.Embarrassed, "……すき。"),
        Jump(Face.Smile, "…！！\n……！！"),
        Idle(Face.Embarrassed, "…………\n……♪"),
        Jump(Face.Smile, "……♪\n……♪\n……♪"),
        Idle(Face.Embarrassed, "……。\n……\n……！"),
        Idle(Face.Smile, "……。\n……♪"),
        Jump(Face.Smile, "…！\nおかえり…！"),
        Idle(Face.Embarrassed, "……\n……☆"),
        Jump(Face.Smile, "☆……☆"),
        Idle(Face.Normal_Close, "……ごろごろ。"),
        Idle(Face.Embarrassed, "…………\n…………\n……♪"),
        Jump(Face.Smile, "…！？\n…！♪"),
        Idle(Face.Embarrassed, "……。\n……。\n……！♪"),
        Jump(Face.Smile, "！！！"),
        Idle(Face.Embarrassed, "……ね。\n……いっしょ？"),
    };

    /// <summary>
    /// Every line is startled and carries an exclamation mark; the last ends in a huff.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear1_Body =
    {
        Shock(Face.Contempt, "…！？"),
        Shock(Face.Contempt, "……！！！"),
        Shock(Face.Contempt, "…………！\n…！"),
        Shock(Face.Contempt, "！？\n……むっ。"),
    };

    /// <summary>
    /// The marks thin out towards the end, and the last line settles into a full stop.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear2_Body =
    {
        Shock(Face.Contempt, "……！\n……！"),
        Shock(Face.Normal_Close, "…………！？"),
        Shock(Face.Contempt, "……むぅぅ。"),
        Shock(Face.Normal_Close, "…………\n……っ！"),
        Shock(Face.Contempt, "…！\n……。"),
    };

    /// <summary>
    /// Notes reach the body lines for the first time and Shock gives way to Idle and Jump, so even
    /// the line of mixed marks reads as flustered, not cross.
    /// </summary>
    public static readonly HomeCharacterMotion[] SpeakDear3_Body =
    {
        Idle(Face.Embarrassed, "……\n…………。"),
        Jump(Face.Embarrassed, "…！！\n……♪♪"),
        Idle(Face.Embarrassed, "………！\n……。"),
        Jump(Face.Embarrassed, "…！？！？"),
        Idle(Face.Embarrassed, "…………\n…………♪"),
        Jump(Face.Smile, "……ふふ。"),
        Idle(Face.Embarrassed, "……………。"),
    };
}
