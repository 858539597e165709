namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>
/// A tiny fixed sequence of numbers for scattering stars and stitches. The same seed always gives
/// the same sky, so a picture never changes between runs.
/// </summary>
internal struct StarScatter
{
    uint _state;

    public StarScatter(uint seed) { _state = seed * 2654435761u + 0x9E3779B9u; if (_state == 0) _state = 1; }

    /// <summary>A number in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
