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
    public required HomeCharacterMotion[] SpeakDear1_Body { get; init; }
    public required HomeCharacterMotion[] SpeakDear2_Body { get; init; }
    public required HomeCharacterMotion[] SpeakDear3_Body { get; init; }

    /// <summary>Every line of the ten tables, once each.</summary>
    public IReadOnlyList<string> AllSpoken() =>
        new[] { SpeakHungry, SpeakPresent, SpeakDear1_Head, SpeakDear2_Head, SpeakDear3_Head, SpeakDear4_Head, SpeakDear5_Head, SpeakDear1_Body, SpeakDear2_Body, SpeakDear3_Body }
            .SelectMany(t => t).Select(m => m.Speak).Distinct().ToList();
}
