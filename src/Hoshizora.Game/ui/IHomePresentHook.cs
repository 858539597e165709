namespace Hoshizora.Game.Ui;

/// <summary>
/// The home screen's reaction to a gift, which the gift rows ask for. The home screen implements it;
/// elsewhere nothing does, and a gift row then buys nothing, as it needs the kitten to hand it to.
/// </summary>
public interface IHomePresentHook
{
    /// <summary>The kitten says its thank-you line for a present.</summary>
    void PlayCharacterSpeakPresent();
}
