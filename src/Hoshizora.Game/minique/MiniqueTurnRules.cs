namespace Hoshizora.Game.Minique;

/// <summary>The rules of a turn: who acts first, and the MP the kitten gets back as it begins.</summary>
public static class MiniqueTurnRules
{
    /// <summary>MP given at the start of every turn: a tenth of the maximum (at least 1), at most 30.</summary>
    public static long GetTurnMP(long maxMP) => Math.Min(maxMP > 9 ? maxMP / 10 : 1, 30);

    /// <summary>Faster first: b's speed minus a's, each capped at the 32-bit maximum, the difference in 32 bits.</summary>
    public static int CompareTurnOrder(MiniqueStatus a, MiniqueStatus b)
    {
        int sa = (int)Math.Min(a.Speed, int.MaxValue);
        int sb = (int)Math.Min(b.Speed, int.MaxValue);
        return unchecked(sb - sa);
    }

    static readonly Comparison<MiniqueObject> t_turnOrder = (a, b) => CompareTurnOrder(a.Status, b.Status);

    public static void SortTurnList(List<MiniqueObject> list) => list.Sort(t_turnOrder);
}
