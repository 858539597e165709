namespace Hoshizora.Game.Ui;

/// <summary>Sends the name the player entered in the campaign popup; the campaign check answers it.</summary>
public interface ICampaignRegistration
{
    void PostTwitterID(string twitterID);
}
