/*
 * Gives the home character くりむ's words, and differs from a plain line set in one way: the head
 * chooser also receives a hunger ratio. Choosing and playing are inherited.
 */
using Hoshizora.Game.Content.Words;

namespace Hoshizora.Game.Scenes;

/// <summary>くりむ on the home screen.</summary>
public sealed class CharacterKurimu : HomeCharacter
{
    /// <summary>くりむ is a big eater who only grumbles when the bowl is nearly empty.</summary>
    public const float t_kurimuHungryRatio = 0.1f;

    static readonly HomeCharacterLines t_lines = new()
    {
        SpeakHungry = KurimuLines.SpeakHungry,
        SpeakPresent = KurimuLines.SpeakPresent,
        SpeakDear1_Head = KurimuLines.SpeakDear1_Head,
        SpeakDear2_Head = KurimuLines.SpeakDear2_Head,
        SpeakDear3_Head = KurimuLines.SpeakDear3_Head,
        SpeakDear4_Head = KurimuLines.SpeakDear4_Head,
        SpeakDear5_Head = KurimuLines.SpeakDear5_Head,
        SpeakDear1_Body = KurimuLines.SpeakDear1_Body,
        SpeakDear2_Body = KurimuLines.SpeakDear2_Body,
        SpeakDear3_Body = KurimuLines.SpeakDear3_Body,
    };

    public static HomeCharacterLines Lines => t_lines;

    /// <summary>
    /// The second argument replaces the chooser's default ratio with 0.1, for instance 10 left in a
    /// bowl of 100. Only the head call passes it; the body chooser is given the line set alone.
    /// </summary>
    public override void PlaySpeakHead() => PlayLine(ChooseHeadTable(t_lines, t_kurimuHungryRatio));

    public override void PlaySpeakBody() => PlayLine(ChooseBodyTable(t_lines));

    public override void PlaySpeakPresent() => PlayLine(t_lines.SpeakPresent);
}
