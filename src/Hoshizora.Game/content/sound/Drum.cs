namespace Hoshizora.Game.Content.Sound;

/// <summary>The pieces of the little drum kit; <see cref="DrumPattern"/> writes them as letters.</summary>
public enum Drum
{
    Kick,
    Snare,
    Rim,
    Clap,
    HatClosed,
    HatOpen,
    TomLow,
    TomHigh,
    Crash,
}
