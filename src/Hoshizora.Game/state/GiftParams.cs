namespace Hoshizora.Game.State;

/// <summary>One gift and how often it was bought in this slot.</summary>
public sealed class GiftParams
{
    /// <summary>Base price, before the rise of every purchase.</summary>
    public int Price;
    /// <summary>Affection points given.</summary>
    public int Dear;
    /// <summary>Purchases so far in this save slot.</summary>
    public int BuyCount;
}
