using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>
/// Puts sprite numbers over things: damage, healing, affection and hunger changes, the combo
/// counter. Numbers that have played out wait hidden in a pool per colour and are handed out
/// again, so only the first few of each kind are ever built.
/// </summary>
public sealed class NumEffectManager : SingletonComponent<NumEffectManager>
{
    public enum NumType { CommonRed = 0, CommonBlue = 1, Combo = 2, Max = 3 }

    IReadOnlyList<Template?> _numTemplates = Array.Empty<Template?>();

    /// <summary>Hands over the number templates, by <see cref="NumType"/>; done before it wakes.</summary>
    public void Bind(IReadOnlyList<Template?> numbers) => _numTemplates = numbers;

    readonly List<DrawNumber>[] _pools = { new(), new(), new() };
    SceneObject? _poolRoot;

    /// <summary>How many finished numbers of a kind are waiting to be reused.</summary>
    public int PooledCount(NumType type) => _pools[(int)type].Count;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        _poolRoot = Owner.AddChild("NumberPool");
        _poolRoot.SetActive(false);
    }

    public DrawNumber? Set(long num, NumType numType, DrawNumber.AnimationType animType, SceneObject parent, Vector3 offset, float drawTime, DrawNumber.SignType signType)
    {
        if (numType < 0 || (int)numType >= _numTemplates.Count || (int)numType >= _pools.Length) return null;
        var template = _numTemplates[(int)numType];
        if (template == null || parent == null || parent.IsDestroyed) return null;

        var number = TakePooled(numType);
        if (number == null)
        {
            var o = template.Instantiate(parent);
            number = o.GetComponent<DrawNumber>();
            if (number == null) return null;
            number._release = ReleaseInto(_pools[(int)numType]);
        }
        else number.Owner.SetParent(parent);
        var obj = number.Owner;
        obj.LocalScale = Vector2.One;
        obj.AnchoredPosition = new Vector2(offset.X, -offset.Y);
        obj.SetActive(true);
        number.StartNumber(num, animType, drawTime, signType);
        return number;
    }

    // Made apart from Set: a closure there is allocated on every call, pooled or not.
    Action<DrawNumber> ReleaseInto(List<DrawNumber> pool) => n => Return(n, pool);

    DrawNumber? TakePooled(NumType type)
    {
        var pool = _pools[(int)type];
        while (pool.Count > 0)
        {
            var n = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            if (!n.IsDestroyed && !n.Owner.IsDestroyed) return n;
        }
        return null;
    }

    void Return(DrawNumber number, List<DrawNumber> pool)
    {
        // After this manager's scene has gone there is nowhere to keep it.
        if (IsDestroyed || _poolRoot == null || _poolRoot.IsDestroyed) { number.Owner.Destroy(); return; }
        number.Owner.SetParent(_poolRoot);
        pool.Add(number);
    }
}
