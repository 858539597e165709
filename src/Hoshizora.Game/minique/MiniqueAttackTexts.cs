using System.Globalization;
using System.Text;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Minique;

/// <summary>The kitten's attack power and its multiplier under the panel's bars, made again only when either changes.</summary>
public sealed class MiniqueAttackTexts
{
    readonly Label? _mulText;
    readonly Label? _powText;
    readonly Bindable<(float Mul, long Attack)> _shown = new((-1, -1));

    public MiniqueAttackTexts(Label? mulText, Label? powText)
    {
        _mulText = mulText;
        _powText = powText;
        _shown.BindValueChanged(c =>
        {
            var (mul, attack) = c.NewValue;
            if (mul != 1f) _mulText!.Text = MulText(mul);
            if (_powText != null) _powText.Text = AttackPowText(mul, attack);
        });
    }

    /// <summary>Shows the multiplier only while one applies; without a power text only the multiplier counts.</summary>
    public void Show(float mul, long attack)
    {
        if (_mulText == null) return;
        _mulText.Owner.SetActive(mul != 1f);
        _shown.Value = (mul, _powText == null ? 0 : attack);
    }

    public static string MulText(float mul) => "攻撃" + mul.ToString("0.0", CultureInfo.InvariantCulture) + "倍！";

    /// <summary>"攻撃力　low ～ high", red while a multiplier applies; full-width digits up to 99999999.</summary>
    public static string AttackPowText(float mul, long attack)
    {
        bool boosted = mul != 1f;
        float lowF = mul * attack * MiniqueObject.t_attackMinRate;
        float highF = mul * attack;
        long low = (long)lowF, high = (long)highF;
        string Num(long v) => high <= 99999999 ? StringWidthConverter.ConvertToFullWidthNum(v.ToString(CultureInfo.InvariantCulture)) : v.ToString(CultureInfo.InvariantCulture);
        var sb = new StringBuilder();
        if (boosted) sb.Append("<color=red>");
        sb.Append("攻撃力　").Append(Num(low)).Append(" ～ ").Append(Num(high));
        if (boosted) sb.Append("</color>");
        return sb.ToString();
    }
}
