using Hoshizora.Platform.Graphics;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>The battle screen's own pictures: its two grounds and the stage, win and lose banners.</summary>
public static class BattleArt
{
    public const int BackgroundWidth = 1080, BackgroundHeight = 1920;
    public const int BannerWidth = 900, BannerHeight = 300;

    public static Picture TownBackground { get; } = ArtCanvas.Paint("battle_town", BackgroundWidth, BackgroundHeight, TownScenery.Draw);

    public static Picture ForestBackground { get; } = ArtCanvas.Paint("battle_forest", BackgroundWidth, BackgroundHeight, ForestScenery.Draw);

    static readonly Picture[] t_banners = Enumerable.Range(0, BannerLook.Count).Select(i =>
    {
        var look = BannerLook.Of(i);
        return ArtCanvas.Paint("banner_" + look.Name, BannerWidth, BannerHeight, c => BannerParts.Draw(c, look));
    }).ToArray();

    /// <summary>
    /// The banner at <paramref name="index"/> of the battle's stage picture list: 0 to 3 "ステージ1" to
    /// "ステージ4", 4 the final stage, 5 the win, 6 the loss.
    /// </summary>
    public static Picture StageBanner(int index)
    {
        if (index < 0 || index >= t_banners.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, "banners are 0 to 3 for the stages, 4 final, 5 win, 6 lose");
        return t_banners[index];
    }
}
