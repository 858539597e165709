using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>The money plate and the status plate: figures, gauges, the hunger flash and the anchors of the rising numbers.</summary>
public sealed record HomeStatusView(
    Label Money, Label DearNum, Label DearLv, Label HungerNum,
    SceneObject DearGauge, SceneObject HungerGauge, Image HungerDanger,
    SceneObject DearNumEff, SceneObject HungerNumEff);

/// <summary>Where the kitten lives: its stage, each character's template, its balloon and the level-up effect.</summary>
public sealed record HomeKittenStage(
    SceneObject Parent, IReadOnlyList<Template> Kittens, SceneObject Balloon, Label Speak,
    SceneObject LvUpEff, Template LvUpTemplate);

/// <summary>Every button of the home screen, with the bonus button's label.</summary>
public sealed record HomeButtons(
    Button Title, Button Option, Button Share, Button Campaign, Button Sorabue, Button ArrowPrev, Button ArrowNext,
    Button Bonus, Label BonusLabel, Button Work, Button Meal, Button Gift, Button Minique)
{
    public IEnumerable<Button> Bottom => [Work, Meal, Gift, Minique];
}

/// <summary>What the home layout hands the home screen's controller.</summary>
public sealed record HomeView(HomeStatusView Status, HomeKittenStage Kitten, HomeButtons Buttons);
