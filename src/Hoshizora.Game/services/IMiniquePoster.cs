namespace Hoshizora.Game.Services;

/// <summary>Shares a won quest: the first clear, or a beaten turn record.</summary>
public interface IMiniquePoster
{
    void PostMinique(bool firstClear);
}
