namespace Hoshizora.Game.Minique;

/// <summary>One quest of the list: what it costs, what it pays and how many stages it has.</summary>
public sealed class MiniqueData
{
    public readonly string Name;
    public readonly int Price;
    /// <summary>Recommended affection, only displayed (0 reads "???").</summary>
    public readonly int Dear;
    public readonly int Stage;
    public readonly int Reward;

    public MiniqueData(string name, int price, int dear, int stage, int reward)
    {
        Name = name;
        Price = price;
        Dear = dear;
        Stage = stage;
        Reward = reward;
    }
}
