/*
 * Collects the home screen's parts in nullable fields while they are built, then copies them into
 * a HomeScene in one call to Apply. The copy is a snapshot, so fields must be filled before that
 * call; assigning one afterwards does not reach the scene.
 */
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>What the home layout hands its controller, gathered while the screen is built.</summary>
sealed class HomeFields
{
    public Label? Money, DearNum, DearLv, HungerNum, BonusLabel, Speak;
    public SceneObject? DearGauge, HungerGauge, DearNumEff, HungerNumEff, LvUpEff, Balloon, CharacterParent;
    public Image? Danger;
    public Template? LvUpTemplate;
    /// <summary>
    /// Sized by CharType.MAX, so a character's numeric value can serve as its index; slots start
    /// out null.
    /// </summary>
    public readonly Template?[] Templates = new Template?[(int)CharType.MAX];
    public Button? Title, Option, Share, Campaign, Sorabue, ArrowPrev, ArrowNext, Bonus, Work, Meal, Gift, Minique;

    /// <summary>
    /// Nothing is checked for null: a part that was never set overwrites the scene's field with
    /// null.
    /// </summary>
    public void Apply(HomeScene h)
    {
        h._templateDearLvUp = LvUpTemplate;
        h._textMoney = Money;
        h._textDearNum = DearNum;
        h._textDearLv = DearLv;
        h._textHungerNum = HungerNum;
        h._posDearNumEff = DearNumEff;
        h._posHungerNumEff = HungerNumEff;
        h._posDearLvUpEff = LvUpEff;
        h._dearGauge = DearGauge;
        h._hungerGauge = HungerGauge;
        h._dangerHungerBaseImage = Danger;
        h._speakBalloon = Balloon;
        h._textSpeak = Speak;
        // The clone gives the scene its own array, so refilling a slot here later leaves the
        // scene's unchanged, though both hold the same Template objects.
        h._characterTemplate = (Template?[])Templates.Clone();
        h._characterParent = CharacterParent;
        h._hatenaButton = Bonus;
        h._textHatenaButton = BonusLabel;
        h._bottomButtonWork = Work;
        h._bottomButtonMeal = Meal;
        h._bottomButtonGift = Gift;
        h._bottomButtonMinique = Minique;
        h._buttonTitle = Title;
        h._buttonOption = Option;
        h._buttonShare = Share;
        h._buttonCampaign = Campaign;
        h._buttonSorabue = Sorabue;
        h._buttonArrowPrev = ArrowPrev;
        h._buttonArrowNext = ArrowNext;
    }
}
