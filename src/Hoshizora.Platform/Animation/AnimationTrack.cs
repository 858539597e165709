/*
 * Holds one property's keys in time order and works out the value between them for
 * AnimationPlayer, which passes a time already fitted to the clip.
 */
namespace Hoshizora.Platform.Animation;

/// <summary>Keys for one property of one object, found by its name path below the player ("" = the player's own object).</summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path, AnimProperty property, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        Path = path;
        Property = property;
        // Evaluate relies on ascending times; keys with equal times keep their given order.
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public string Path { get; }
    public AnimProperty Property { get; }
    public Keyframe[] Keys { get; }

    public float Evaluate(float t)
    {
        var k = Keys;
        if (t <= k[0].Time) return k[0].Value;
        for (int i = 0; i < k.Length - 1; i++)
        {
            if (t > k[i + 1].Time) continue;
            float span = k[i + 1].Time - k[i].Time;
            float u = span <= 0 ? 1 : (t - k[i].Time) / span;
            // Halfway from 0 to 10, Linear gives 5, EaseOut 7.5 and EaseIn 2.5, while Step stays
            // at 0 until the next key's time.
            u = k[i].Ease switch
            {
                Ease.Linear => u,
                Ease.Smooth => u * u * (3 - 2 * u),
                Ease.EaseOut => 1 - (1 - u) * (1 - u),
                Ease.EaseIn => u * u,
                _ => u < 1 ? 0 : 1,
            };
            return k[i].Value + (k[i + 1].Value - k[i].Value) * u;
        }
        return k[^1].Value;
    }
}
