namespace Hoshizora.Game.Minique;

/// <summary>What the kitten brings from home into battle: affection points, maximum hunger and the work levels.</summary>
public interface IMiniqueHomeStats
{
    int DearPoint { get; }
    float MaxHunger { get; }
    int ConvenienceLv { get; }
    int ComicArtistLv { get; }
    int AffiliateLv { get; }
    int InternetShopLv { get; }
    int CharismaLv { get; }
}
