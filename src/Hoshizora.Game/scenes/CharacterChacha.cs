/*
 * Binds チャチャ's line tables to the behaviour inherited from HomeCharacter. Head and body lines go
 * through the inherited choosers before PlayLine, while the present line skips that choice.
 */
using Hoshizora.Game.Content.Words;

namespace Hoshizora.Game.Scenes;

/// <summary>チャチャ on the home screen.</summary>
public sealed class CharacterChacha : HomeCharacter
{
    static readonly HomeCharacterLines t_lines = new()
    {
        SpeakHungry = ChachaLines.SpeakHungry,
        SpeakPresent = ChachaLines.SpeakPresent,
        SpeakDear1_Head = ChachaLines.SpeakDear1_Head,
        SpeakDear2_Head = ChachaLines.SpeakDear2_Head,
        SpeakDear3_Head = ChachaLines.SpeakDear3_Head,
        SpeakDear4_Head = ChachaLines.SpeakDear4_Head,
        SpeakDear5_Head = ChachaLines.SpeakDear5_Head,
        SpeakDear1_Body = ChachaLines.SpeakDear1_Body,
        SpeakDear2_Body = ChachaLines.SpeakDear2_Body,
        SpeakDear3_Body = ChachaLines.SpeakDear3_Body,
    };

    /// <summary>
    /// Returns the same set the overrides speak from, so it can be read without creating the
    /// character; no copy is made.
    /// </summary>
    public static HomeCharacterLines Lines => t_lines;

    public override void PlaySpeakHead() => PlayLine(ChooseHeadTable(t_lines));

    public override void PlaySpeakBody() => PlayLine(ChooseBodyTable(t_lines));

    public override void PlaySpeakPresent() => PlayLine(t_lines.SpeakPresent);
}
