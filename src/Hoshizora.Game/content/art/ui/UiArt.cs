/*
 * Lists the interface's sprites and pictures for a caller to walk through. Both methods are
 * iterators: nothing runs until the result is enumerated, and each item is fetched only when the
 * caller asks for it. Pictures begins with the picture of each sprite from Sprites, so a new
 * sprite belongs in Sprites alone, or its picture would come twice.
 */
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>The whole interface family in one list, for warming textures behind a loading screen.</summary>
public static class UiArt
{
    /// <summary>Every stretchable sprite.</summary>
    public static IEnumerable<UiSprite> Sprites()
    {
        yield return Panels.Popup;
        yield return Panels.Info;
        yield return Panels.ListRow;
        yield return Panels.Balloon;
        yield return FocusRingArt.Ring;
        // The loop relies on the colours being numbered from 0 without gaps, with Max after the
        // last. A colour added before Max is picked up without a change here.
        for (var color = (ButtonColor)0; color < ButtonColor.Max; color++)
        {
            yield return Buttons.Pill(color);
            yield return Buttons.PillPressed(color);
        }
        yield return GaugeArt.Frame;
        for (var fill = (GaugeColor)0; fill < GaugeColor.Max; fill++) yield return GaugeArt.Fill(fill);
    }

    /// <summary>Every picture, the sprites' included, each once.</summary>
    public static IEnumerable<Picture> Pictures(ArtFontSource fonts)
    {
        foreach (var sprite in Sprites()) yield return sprite.Picture;
        yield return Panels.BalloonTail;
        for (var icon = (ButtonIcon)0; icon < ButtonIcon.Max; icon++)
        {
            yield return Buttons.Round(icon);
            yield return Buttons.RoundPressed(icon);
        }
        foreach (var p in Icons.Works) yield return p;
        foreach (var p in Icons.Meals) yield return p;
        foreach (var p in Icons.Gifts) yield return p;
        yield return Icons.Crown;
        yield return Icons.Heart;
        yield return Icons.Hunger;
        yield return Icons.Money;
        yield return Icons.Timer;
        yield return Icons.Bonus;
        // Each style gives twelve pictures, the ten digits and two signs; the combo word after the
        // loop comes once for all styles.
        for (var style = (DigitStyle)0; style < DigitStyle.Max; style++)
        {
            for (int d = 0; d <= 9; d++) yield return DigitArt.Digit(style, d);
            yield return DigitArt.Plus(style);
            yield return DigitArt.Minus(style);
        }
        yield return DigitArt.ComboWord;
        yield return ParticleArt.Star;
        yield return ParticleArt.Sparkle;
        yield return ParticleArt.Glow;
        yield return ParticleArt.ConfettiRect;
        yield return ParticleArt.ConfettiCircle;
        yield return ParticleArt.ConfettiStar;
        yield return ParticleArt.CriticalBurst;
        yield return ParticleArt.AttackUp;
        yield return ParticleArt.CriticalUp;
        yield return ParticleArt.HealPlus;
        yield return Backgrounds.HomeRoom;
        yield return Backgrounds.NightSky;
        // The font source is first used here, so a problem with it shows up only when the
        // enumeration gets this far.
        yield return Backgrounds.Title(fonts);
        yield return Backgrounds.Splash(fonts);
    }
}
