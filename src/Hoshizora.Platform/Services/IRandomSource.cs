namespace Hoshizora.Platform.Services;

/// <summary>Every random draw of the game goes through this, so a seed replays a game exactly.</summary>
public interface IRandomSource
{
    /// <summary>Uniform integer with both ends included.</summary>
    int Range(int minInclusive, int maxInclusive);

    /// <summary>Uniform float in [min, max].</summary>
    float Range(float min, float max);

    /// <summary>Uniform float in [0, 1].</summary>
    float Value();
}
