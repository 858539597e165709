using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// The 160-pixel icons of the list rows and the home screen's displays. <see cref="Works"/>,
/// <see cref="Meals"/> and <see cref="Gifts"/> are indexed by the value of the work, meal and gift type.
/// </summary>
public static class Icons
{
    public const int Size = 160;

    static readonly Picture[] t_works = Make("ui_icon_work", WorkIconArt.Drawings);
    static readonly Picture[] t_meals = Make("ui_icon_meal", MealIconArt.Drawings);
    static readonly Picture[] t_gifts = Make("ui_icon_gift", GiftIconArt.Drawings);
    static readonly Picture t_crown = ArtCanvas.Paint("ui_icon_crown", Size, Size, SymbolIconArt.Crown);
    static readonly Picture t_heart = ArtCanvas.Paint("ui_icon_heart", Size, Size, SymbolIconArt.Heart);
    static readonly Picture t_hunger = ArtCanvas.Paint("ui_icon_hunger", Size, Size, SymbolIconArt.Hunger);
    static readonly Picture t_money = ArtCanvas.Paint("ui_icon_money", Size, Size, SymbolIconArt.Money);
    static readonly Picture t_timer = ArtCanvas.Paint("ui_icon_timer", Size, Size, SymbolIconArt.Timer);
    static readonly Picture t_bonus = ArtCanvas.Paint("ui_icon_bonus", Size, Size, SymbolIconArt.Bonus);

    /// <summary>空き缶拾い, コンビニバイト, 漫画家, アフィリエイター, ネット通販, カリスマ社長.</summary>
    public static IReadOnlyList<Picture> Works => t_works;

    /// <summary>にぼし, カリカリ, ねこ缶, ねこ缶ゴールド, 特製ねこまんま, フルコース.</summary>
    public static IReadOnlyList<Picture> Meals => t_meals;

    /// <summary>すず, 高級おもちゃ, 指輪.</summary>
    public static IReadOnlyList<Picture> Gifts => t_gifts;

    /// <summary>The crown of a save slot whose quests have been cleared.</summary>
    public static Picture Crown => t_crown;
    public static Picture Heart => t_heart;
    public static Picture Hunger => t_hunger;
    public static Picture Money => t_money;
    public static Picture Timer => t_timer;
    public static Picture Bonus => t_bonus;

    static Picture[] Make(string name, Action<SKCanvas>[] drawings) =>
        drawings.Select((draw, i) => ArtCanvas.Paint($"{name}_{i}", Size, Size, draw)).ToArray();
}
