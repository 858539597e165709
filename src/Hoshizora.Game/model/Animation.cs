namespace Hoshizora.Game.Model;

/// <summary>How the kitten's body moves with a line, played by its animation controller.</summary>
public enum Animation { Idle = 0, Jump = 1, Shock = 2 }
