namespace Hoshizora.Game.Model;

/// <summary>How the kitten's speech balloon shows; None hides it.</summary>
public enum BalloonType { None = 0, Normal = 1, Think = 2 }
