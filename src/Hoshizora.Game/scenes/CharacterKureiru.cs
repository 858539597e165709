/*
 * Gives the home character クレイル's voice. The class keeps no state of its own beyond one static
 * line set, and leaves both the choice of table and the playing of a line to HomeCharacter.
 */
using Hoshizora.Game.Content.Words;

namespace Hoshizora.Game.Scenes;

/// <summary>クレイル on the home screen.</summary>
public sealed class CharacterKureiru : HomeCharacter
{
    static readonly HomeCharacterLines t_lines = new()
    {
        SpeakHungry = KureiruLines.SpeakHungry,
        SpeakPresent = KureiruLines.SpeakPresent,
        SpeakDear1_Head = KureiruLines.SpeakDear1_Head,
        SpeakDear2_Head = KureiruLines.SpeakDear2_Head,
        SpeakDear3_Head = KureiruLines.SpeakDear3_Head,
        SpeakDear4_Head = KureiruLines.SpeakDear4_Head,
        SpeakDear5_Head = KureiruLines.SpeakDear5_Head,
        SpeakDear1_Body = KureiruLines.SpeakDear1_Body,
        SpeakDear2_Body = KureiruLines.SpeakDear2_Body,
        SpeakDear3_Body = KureiruLines.SpeakDear3_Body,
    };

    public static HomeCharacterLines Lines => t_lines;

    public override void PlaySpeakHead() => PlayLine(ChooseHeadTable(t_lines));

    public override void PlaySpeakBody() => PlayLine(ChooseBodyTable(t_lines));

    /// <summary>
    /// Takes its table directly, with no chooser in between, so neither hunger nor a Dear table can
    /// replace the present lines.
    /// </summary>
    public override void PlaySpeakPresent() => PlayLine(t_lines.SpeakPresent);
}
