namespace Hoshizora.Game.Content.Words;

/// <summary>
/// Short builders for a kitten's lines, so the tables read as move, face and words.
/// Every line of the tables shows the ordinary speech balloon.
/// </summary>
internal static class Say
{
    public static HomeCharacterMotion Idle(Face face, string speak) =>
        new(Animation.Idle, face, BalloonType.Normal, speak);

    public static HomeCharacterMotion Jump(Face face, string speak) =>
        new(Animation.Jump, face, BalloonType.Normal, speak);

    public static HomeCharacterMotion Shock(Face face, string speak) =>
        new(Animation.Shock, face, BalloonType.Normal, speak);
}
