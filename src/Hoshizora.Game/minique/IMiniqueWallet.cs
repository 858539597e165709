namespace Hoshizora.Game.Minique;

/// <summary>The money balance the battle shows and pays its reward into.</summary>
public interface IMiniqueWallet
{
    double Money { get; }
    void AddMoney(double amount);
}
