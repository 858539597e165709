using Hoshizora.Platform.Graphics;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>The battle screen's own pictures: its two grounds and the stage, win and lose banners.</summary>
public static class BattleArt
{
    public const int BackgroundWidth = 1080, BackgroundHeight = 1920;
    public const int BannerWidth = 900, BannerHeight = 300;

    public static Picture TownBackground { get; } = ArtCanvas.Paint("battle_town", BackgroundWidth, BackgroundHeight, TownScenery.Draw);

    public static Picture ForestBackground { get; } = ArtCanvas.Paint("battle_forest", BackgroundWidth, BackgroundHeight, ForestScenery.Draw);

    /// <summary>
    /// The banner at <paramref name="index"/> of the battle's stage picture list: 0 to 3 "ステージ1" to
    /// "ステージ4", 4 the final stage, 5 the win, 6 the loss.
    /// </summary>
    public static Picture StageBanner(ArtFontSource fonts, int index)
    {
        if (index < 0 || index >= BannerLook.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, "banners are 0 to 3 for the stages, 4 final, 5 win, 6 lose");
        var look = BannerLook.Of(index);
        return fonts.Paint("banner_" + look.Name, BannerWidth, BannerHeight, (c, face) => BannerParts.Draw(c, look, face));
    }
}
