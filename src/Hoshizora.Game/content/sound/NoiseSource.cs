using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Content.Sound;

/// <summary>Reproducible white noise: the same seed gives the same hiss on every machine and every run.</summary>
public sealed class NoiseSource
{
    readonly SeededRandom _random;

    public NoiseSource(int seed) => _random = new SeededRandom(seed);

    /// <summary>Starts the hiss again as a new source of <paramref name="seed"/> would.</summary>
    public void Reseed(int seed) => _random.Reseed(seed);

    /// <summary>The next noise value, uniform in -1..1.</summary>
    public float Next() => (int)_random.NextUInt() * (1f / 2147483648f);
}
