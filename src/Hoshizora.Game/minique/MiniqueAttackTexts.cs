using System.Globalization;
using System.Text;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Minique;

/// <summary>The kitten's attack power and its multiplier under the panel's bars, made again only when either changes.</summary>
public sealed class MiniqueAttackTexts
{
    readonly Label? _mulText;
    readonly Label? _powText;
    float _shownMul = -1;
    long _shownAttack = -1;

    public MiniqueAttackTexts(Label? mulText, Label? powText)
    {
        _mulText = mulText;
        _powText = powText;
    }

    public void Show(float mul, long attack)
    {
        if (_mulText == null) return;
        bool boosted = mul != 1f;
        _mulText.Owner.SetActive(boosted);
        if (_powText == null) { if (boosted && _shownMul != mul) { _mulText.Text = MulText(mul); _shownMul = mul; } return; }
        if (mul == _shownMul && attack == _shownAttack) return;
        _shownMul = mul;
        _shownAttack = attack;
        if (boosted) _mulText.Text = MulText(mul);
        _powText.Text = AttackPowText(mul, attack);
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
