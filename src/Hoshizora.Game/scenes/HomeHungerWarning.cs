/*
 * Compares the hunger share with a threshold on each Update and keeps one of two steps. Step 0
 * waits for the share to drop below it, then shows the picture and plays the sound once; step 1
 * pulses the picture until the share is back at the threshold or above.
 */
using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>The red flash under the hunger row while the stomach is below three tenths, with a warning sound as it starts.</summary>
public sealed class HomeHungerWarning
{
    public const float t_hungerDangerRatio = 0.3f;

    readonly Image _danger;
    readonly MealManager? _meal;
    readonly Runtime _runtime;
    // 0: no warning, 1: the warning flashing.
    int _hungerDangerStep;
    float _hungerDangerTimer;

    public HomeHungerWarning(Image danger, MealManager? meal, Runtime runtime)
    {
        _danger = danger;
        _meal = meal;
        _runtime = runtime;
        _danger.Owner.SetActive(false);
    }

    public bool IsShown => _hungerDangerStep == 1;

    public void Update(float dt)
    {
        // Without a meal manager or a maximum there is no share to compute, so picture and step
        // stay as they are.
        if (_meal == null || _meal.MaxHunger == 0) return;
        float ratio = (float)_meal.Hunger / _meal.MaxHunger;
        if (_hungerDangerStep == 0)
        {
            if (ratio >= t_hungerDangerRatio) return;
            _hungerDangerTimer = 0;
            _danger.Color = _danger.Color with { A = 0 };
            _danger.Owner.SetActive(true);
            _runtime.Need<SoundManager>()?.PlaySE(SoundManager.SE_Type.Minique_Danger);
            _hungerDangerStep = 1;
            return;
        }
        _hungerDangerTimer += dt;
        // The absolute sine takes alpha from 0 to 1 and back every π/10 s, about three flashes a
        // second.
        _danger.Color = new Color(1, 0, 0, MathF.Abs(MathF.Sin(_hungerDangerTimer * 10)));
        if (ratio >= t_hungerDangerRatio)
        {
            _danger.Owner.SetActive(false);
            _hungerDangerStep = 0;
        }
    }
}
