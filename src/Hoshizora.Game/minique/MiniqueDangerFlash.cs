using Hoshizora.Game.State;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Minique;

/// <summary>
/// The kitten's low-HP warning: under 30% of its HP the panel's red frame pulses, its face turns
/// worried and the warning sound plays once; back at 30% or more all of it stops.
/// </summary>
public sealed class MiniqueDangerFlash
{
    public const float t_dangerHPRate = 0.3f;

    readonly Image? _frame;
    readonly Action<bool> _showFace;
    readonly Action<SoundManager.SE_Type> _playSE;
    bool _shown;
    float _timer;

    public MiniqueDangerFlash(Image? frame, Action<bool> showFace, Action<SoundManager.SE_Type> playSE)
    {
        _frame = frame;
        _showFace = showFace;
        _playSE = playSE;
    }

    public bool IsShown => _shown;

    public void Hide()
    {
        if (_frame != null) _frame.Enabled = false;
    }

    public void Refresh(MiniqueStatus status, float dt)
    {
        if (_frame == null || status.MaxHP == 0) return;
        float ratio = (float)status.HP / status.MaxHP;
        if (!_shown)
        {
            if (ratio >= t_dangerHPRate) return;
            _timer = 0;
            _frame.Color = new Color(1f, 0f, 0f, 0f);
            _frame.Enabled = true;
            _showFace(true);
            _playSE(SoundManager.SE_Type.Minique_Danger);
            _shown = true;
            return;
        }
        _timer += dt;
        _frame.Color = new Color(1f, 0f, 0f, MathF.Abs(MathF.Sin(_timer * 10f)));
        if (ratio < t_dangerHPRate) return;
        _frame.Enabled = false;
        _showFace(false);
        _shown = false;
    }
}
