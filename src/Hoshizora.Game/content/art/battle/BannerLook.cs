/*
 * Holds the fixed table of banner texts, styles and colours, and hands out one entry by its place
 * in the list. BattleArt.StageBanner looks an entry up through Of, names the picture after it and
 * passes it to BannerParts for drawing.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>One banner: its lettering and colours. Index as the battle's stage picture list: stages 1 to 4, final, win, lose.</summary>
sealed record BannerLook(string Name, string Text, BannerStyle Style, SKColor Plaque, SKColor PlaqueShade, SKColor Ribbon, SKColor Letters)
{
    /// <summary>
    /// Must equal the length of t_banners: StageBanner checks its index against this number, Of
    /// against the table itself.
    /// </summary>
    public const int Count = 7;

    /// <summary>
    /// The order is the index callers use, so a new entry in the middle would shift those after it.
    /// Colours are written as ARGB, and without the leading FF they would be fully transparent.
    /// </summary>
    static readonly BannerLook[] t_banners =
    {
        Stage("stage1", "ステージ1", 0xFFFF9EC4, 0xFFEC7AA8, 0xFF8C7CF0),
        Stage("stage2", "ステージ2", 0xFF7FDCC4, 0xFF58C2A8, 0xFFFF9E7A),
        Stage("stage3", "ステージ3", 0xFF8EC2FF, 0xFF6AA2EE, 0xFFFF8FB5),
        Stage("stage4", "ステージ4", 0xFFFFD66E, 0xFFF2B548, 0xFF6FC4E8),
        new("final", "ファイナルステージ", BannerStyle.Final, new SKColor(0xFFFFD54A), new SKColor(0xFFF0A834), new SKColor(0xFFE8508A), Ink.White),
        new("win", "クエストクリア！", BannerStyle.Win, new SKColor(0xFFFF8FB0), new SKColor(0xFFEC6A94), new SKColor(0xFFFFD54A), new SKColor(0xFFFFF6B0)),
        new("lose", "まけちゃった…", BannerStyle.Lose, new SKColor(0xFF8A9CC4), new SKColor(0xFF7284AE), new SKColor(0xFF5E6E9A), new SKColor(0xFFE4EAF6)),
    };

    static BannerLook Stage(string name, string text, uint plaque, uint shade, uint ribbon) =>
        new(name, text, BannerStyle.Stage, new SKColor(plaque), new SKColor(shade), new SKColor(ribbon), Ink.White);

    public static BannerLook Of(int index)
    {
        if (index < 0 || index >= t_banners.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, "banners are 0 to 3 for the stages, 4 final, 5 win, 6 lose");
        return t_banners[index];
    }
}
