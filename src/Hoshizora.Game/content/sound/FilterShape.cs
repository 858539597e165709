/*
 * Choices for Instrument.Filter, which starts at None, the zero value.
 */
namespace Hoshizora.Game.Content.Sound;

public enum FilterShape
{
    None,
    LowPass,
    HighPass,
    BandPass,
}
