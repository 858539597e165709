/*
 * Supplies あおい's words to the shared home character: each override hands a table from one line set
 * to the inherited PlayLine, with the inherited choosers picking the table for head and body.
 */
using Hoshizora.Game.Content.Words;

namespace Hoshizora.Game.Scenes;

/// <summary>あおい on the home screen.</summary>
public sealed class CharacterAoi : HomeCharacter
{
    /// <summary>
    /// Built once for the class and shared by each instance and by Lines; the head has five Dear
    /// tables, the body three.
    /// </summary>
    static readonly HomeCharacterLines t_lines = new()
    {
        SpeakHungry = AoiLines.SpeakHungry,
        SpeakPresent = AoiLines.SpeakPresent,
        SpeakDear1_Head = AoiLines.SpeakDear1_Head,
        SpeakDear2_Head = AoiLines.SpeakDear2_Head,
        SpeakDear3_Head = AoiLines.SpeakDear3_Head,
        SpeakDear4_Head = AoiLines.SpeakDear4_Head,
        SpeakDear5_Head = AoiLines.SpeakDear5_Head,
        SpeakDear1_Body = AoiLines.SpeakDear1_Body,
        SpeakDear2_Body = AoiLines.SpeakDear2_Body,
        SpeakDear3_Body = AoiLines.SpeakDear3_Body,
    };

    public static HomeCharacterLines Lines => t_lines;

    public override void PlaySpeakHead() => PlayLine(ChooseHeadTable(t_lines));

    public override void PlaySpeakBody() => PlayLine(ChooseBodyTable(t_lines));

    public override void PlaySpeakPresent() => PlayLine(t_lines.SpeakPresent);
}
