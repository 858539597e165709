using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Minique;

/// <summary>Hands out the draws a test names, in order; an integer range with no draw left gives its low end, a float its low end.</summary>
sealed class ScriptedRandom : IRandomSource
{
    readonly Queue<float> _floats = new();
    readonly Queue<int> _ints = new();

    public List<string> Calls { get; } = new();

    public ScriptedRandom Floats(params float[] values) { foreach (var v in values) _floats.Enqueue(v); return this; }
    public ScriptedRandom Ints(params int[] values) { foreach (var v in values) _ints.Enqueue(v); return this; }

    public int FloatsLeft => _floats.Count;

    public int Range(int minInclusive, int maxInclusive)
    {
        Calls.Add($"int {minInclusive}..{maxInclusive}");
        int v = _ints.Count > 0 ? _ints.Dequeue() : minInclusive;
        if (v < minInclusive || v > maxInclusive) throw new InvalidOperationException($"scripted {v} outside {minInclusive}..{maxInclusive}");
        return v;
    }

    public float Range(float min, float max)
    {
        Calls.Add($"float {min}..{max}");
        float v = _floats.Count > 0 ? _floats.Dequeue() : min;
        if (v < min || v > max) throw new InvalidOperationException($"scripted {v} outside {min}..{max}");
        return v;
    }

    public float Value() => Range(0f, 1f);
}
