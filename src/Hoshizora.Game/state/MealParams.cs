namespace Hoshizora.Game.State;

/// <summary>One meal of the menu.</summary>
public sealed class MealParams
{
    /// <summary>Price in money.</summary>
    public int Price;
    /// <summary>Hunger added.</summary>
    public int Hunger;
    /// <summary>Maximum hunger added.</summary>
    public int HungerMax;
    /// <summary>Affection points added.</summary>
    public int Dear;
}
