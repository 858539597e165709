namespace Hoshizora.Desktop.Hosting;

/// <summary>Something the player has to install or fix before the game can start; shown as a short message.</summary>
public sealed class StartupException(string message, int exitCode = 3) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
