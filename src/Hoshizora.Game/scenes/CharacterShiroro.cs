/*
 * Lends しろろ's lines to the inherited home character. The overrides pass one static line set to the
 * head and body choosers and play what those return; present lines are played straight from the
 * set.
 */
using Hoshizora.Game.Content.Words;

namespace Hoshizora.Game.Scenes;

/// <summary>しろろ on the home screen.</summary>
public sealed class CharacterShiroro : HomeCharacter
{
    /// <summary>
    /// A static set, filled when the class is first used and never reassigned, so creating the
    /// character again does not rebuild it.
    /// </summary>
    static readonly HomeCharacterLines t_lines = new()
    {
        SpeakHungry = ShiroroLines.SpeakHungry,
        SpeakPresent = ShiroroLines.SpeakPresent,
        SpeakDear1_Head = ShiroroLines.SpeakDear1_Head,
        SpeakDear2_Head = ShiroroLines.SpeakDear2_Head,
        SpeakDear3_Head = ShiroroLines.SpeakDear3_Head,
        SpeakDear4_Head = ShiroroLines.SpeakDear4_Head,
        SpeakDear5_Head = ShiroroLines.SpeakDear5_Head,
        SpeakDear1_Body = ShiroroLines.SpeakDear1_Body,
        SpeakDear2_Body = ShiroroLines.SpeakDear2_Body,
        SpeakDear3_Body = ShiroroLines.SpeakDear3_Body,
    };

    public static HomeCharacterLines Lines => t_lines;

    public override void PlaySpeakHead() => PlayLine(ChooseHeadTable(t_lines));

    public override void PlaySpeakBody() => PlayLine(ChooseBodyTable(t_lines));

    public override void PlaySpeakPresent() => PlayLine(t_lines.SpeakPresent);
}
