namespace Hoshizora.Game.Minique;

/// <summary>One battle command: its name, its magic-list text and the MP it costs.</summary>
public sealed class MiniqueCommandData
{
    /// <summary>Offered in the player's magic list.</summary>
    public readonly bool AddPlayerMagic;
    public readonly string Name;
    public readonly string Flavor;
    public readonly int MP;

    public MiniqueCommandData(bool addPlayerMagic, string name, string flavor, int mp)
    {
        AddPlayerMagic = addPlayerMagic;
        Name = name;
        Flavor = flavor;
        MP = mp;
    }
}
