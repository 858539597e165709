/*
 * Holds one kitten's lines as required, init-only arrays; HomeCharacter picks a table by hunger,
 * gift or affection level and draws one entry from it.
 */
namespace Hoshizora.Game.Scenes;

/// <summary>The ten line tables of one kitten, from which the home kitten chooses what it says.</summary>
public sealed class HomeCharacterLines
{
    public required HomeCharacterMotion[] SpeakHungry { get; init; }
    public required HomeCharacterMotion[] SpeakPresent { get; init; }
    public required HomeCharacterMotion[] SpeakDear1_Head { get; init; }
    public required HomeCharacterMotion[] SpeakDear2_Head { get; init; }
    public required HomeCharacterMotion[] SpeakDear3_Head { get; init; }
    public required HomeCharacterMotion[] SpeakDear4_Head { get; init; }
    public required HomeCharacterMotion[] SpeakDear5_Head { get; init; }
    /// <summary>
    /// HomeCharacter uses this table for body touches unless the level is 4, which takes
    /// SpeakDear2_Body, or 5, which takes SpeakDear3_Body.
    /// </summary>
    public required HomeCharacterMotion[] SpeakDear1_Body { get; init; }
    public required HomeCharacterMotion[] SpeakDear2_Body { get; init; }
    public required HomeCharacterMotion[] SpeakDear3_Body { get; init; }
}
