namespace Hoshizora.Game.Scenes;

/// <summary>What the home screen keeps for one run of the app: whether the login bonus has been looked at yet.</summary>
public sealed class HomeRun
{
    /// <summary>True until the first login-bonus pass of this run of the app.</summary>
    public bool IsFirstRun { get; set; } = true;
}
