namespace Hoshizora.Game.Services;

/// <summary>The rewarded advertisement's unit ids; an iOS build shows its own, the desktop plays the Android part.</summary>
public sealed record AdUnits(string Android, string IOS, bool IsIOS = false);
