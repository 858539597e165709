using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Minique;

/// <summary>A bar that fills by value over maximum; the battle's HP and MP bars.</summary>
public sealed class MiniqueGauge : Component
{
    public Image? _fill;
    public long _param;
    public long _maxParam;

    public void SetParam(long param, long maxParam)
    {
        _param = param;
        _maxParam = maxParam;
        if (_fill == null) return;
        _fill.FillAmount = maxParam <= 0 ? 0f : Math.Clamp((float)((double)param / maxParam), 0f, 1f);
    }
}
