namespace Hoshizora.Game.Ui;

/// <summary>How the last message was closed.</summary>
public enum PopResult
{
    /// <summary>OK pressed, or an OK message closed by force.</summary>
    OK = 0,
    Yes = 1,
    /// <summary>No pressed, or a question closed by force.</summary>
    No = 2,
}
