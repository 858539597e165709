namespace Hoshizora.Game.Content.Sound;

/// <summary>The shapes an <see cref="Oscillator"/> can make.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>A pulse at half duty: hollow, the classic chip lead.</summary>
    Square,
    /// <summary>A pulse of any duty: thinner and brighter as the duty moves away from a half.</summary>
    Pulse,
    Saw,
    /// <summary>White noise, held for one cycle of the frequency when that is below the sample rate (chip-style "pitched" noise).</summary>
    Noise,
}
