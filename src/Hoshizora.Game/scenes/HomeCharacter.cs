namespace Hoshizora.Game.Scenes;

/// <summary>The kitten on the home screen.</summary>
public class HomeCharacter
{
    public enum Animation { Idle = 0, Jump = 1, Shock = 2 }

    public enum Face { Normal = 0, Normal_Close = 1, Smile = 2, Embarrassed = 3, Contempt = 4 }

    public enum BalloonType { None = 0, Normal = 1, Think = 2 }

    public enum Mode { Idle = 0, Speak = 1 }
}
