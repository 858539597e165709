namespace Hoshizora.Game.Model;

/// <summary>The kitten's face, also the index of its face pictures.</summary>
public enum Face { Normal = 0, Normal_Close = 1, Smile = 2, Embarrassed = 3, Contempt = 4 }
