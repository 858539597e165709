using Hoshizora.Game.Scenes;

namespace Hoshizora.Game.Content.Words;

/// <summary>
/// Short builders for a kitten's lines, so the tables read as move, face and words.
/// Every line of the tables shows the ordinary speech balloon.
/// </summary>
internal static class Say
{
    public static HomeCharacterMotion Idle(HomeCharacter.Face face, string speak) =>
        new(HomeCharacter.Animation.Idle, face, HomeCharacter.BalloonType.Normal, speak);

    public static HomeCharacterMotion Jump(HomeCharacter.Face face, string speak) =>
        new(HomeCharacter.Animation.Jump, face, HomeCharacter.BalloonType.Normal, speak);

    public static HomeCharacterMotion Shock(HomeCharacter.Face face, string speak) =>
        new(HomeCharacter.Animation.Shock, face, HomeCharacter.BalloonType.Normal, speak);
}
