/*
 * Connects クロエ's line tables to the inherited home character, which picks a table for a touch on
 * head or body and plays from it; the overrides only say which line set to use.
 */
using Hoshizora.Game.Content.Words;

namespace Hoshizora.Game.Scenes;

/// <summary>クロエ on the home screen.</summary>
public sealed class CharacterKuroe : HomeCharacter
{
    /// <summary>
    /// The hungry table sits in the same set as the Dear tables, so a chooser given this one object
    /// has each of them at hand.
    /// </summary>
    static readonly HomeCharacterLines t_lines = new()
    {
        SpeakHungry = KuroeLines.SpeakHungry,
        SpeakPresent = KuroeLines.SpeakPresent,
        SpeakDear1_Head = KuroeLines.SpeakDear1_Head,
        SpeakDear2_Head = KuroeLines.SpeakDear2_Head,
        SpeakDear3_Head = KuroeLines.SpeakDear3_Head,
        SpeakDear4_Head = KuroeLines.SpeakDear4_Head,
        SpeakDear5_Head = KuroeLines.SpeakDear5_Head,
        SpeakDear1_Body = KuroeLines.SpeakDear1_Body,
        SpeakDear2_Body = KuroeLines.SpeakDear2_Body,
        SpeakDear3_Body = KuroeLines.SpeakDear3_Body,
    };

    public static HomeCharacterLines Lines => t_lines;

    public override void PlaySpeakHead() => PlayLine(ChooseHeadTable(t_lines));

    public override void PlaySpeakBody() => PlayLine(ChooseBodyTable(t_lines));

    public override void PlaySpeakPresent() => PlayLine(t_lines.SpeakPresent);
}
