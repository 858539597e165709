namespace Hoshizora.Platform.Animation;

/// <summary>How a value moves from one key to the next.</summary>
public enum Ease { Linear, Smooth, EaseOut, EaseIn, Step }
