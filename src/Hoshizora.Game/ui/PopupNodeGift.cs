/*
 * Runs one gift row from refresh to purchase. UpdateInfomation reads the current price and
 * affection into a bindable tuple, whose change callback, Show, writes the labels; the button
 * state is set on each refresh instead, as it also depends on the player's money. Until
 * SetGiftType is called the row stands for the enum's zero value. A purchase ends with another
 * refresh, so the row shows the price that follows it.
 */
using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>A gift in the list: the affection it brings and a buy button whose price rises with each purchase.</summary>
public sealed class PopupNodeGift : PopupBuyRow<PopupGoodsRowView>
{
    GiftManager.GiftType _giftType;

    // The texts follow what they show, so a still row builds no strings.
    readonly Bindable<(GiftManager.GiftType Type, int Price, int Dear)> _shown = new(((GiftManager.GiftType)(-1), -1, -1));

    public PopupNodeGift() => _shown.BindValueChanged(c => Show(c.NewValue));

    public void SetGiftType(GiftManager.GiftType type)
    {
        _giftType = type;
        SetIcon(View.Icon, View.Icons, (int)type);
    }

    /// <summary>
    /// A gift without affection gives an empty text rather than "+0"; 5 gives one magenta line
    /// ending in a line break.
    /// </summary>
    public static string ParamsText(int dear) =>
        dear > 0 ? "<color=magenta>親愛度 +" + dear.ToString(CultureInfo.InvariantCulture) + "</color>\n" : "";

    public override void UpdateInfomation()
    {
        var gift = Runtime.Need<GiftManager>();
        if (gift == null) return;
        int price = gift.GetGiftBuyMoney(_giftType);
        int dear = gift.GetGiftParams(_giftType).Dear;
        _shown.Value = (_giftType, price, dear);
        var money = Money;
        // Money equal to the price is enough; without a money manager the button stays off.
        SetButtonEnable(money != null && money.Value >= price);
    }

    void Show((GiftManager.GiftType Type, int Price, int Dear) shown)
    {
        if (Runtime.Resolve<GiftManager>() is not { } gift) return;
        SetText(View.Name, gift.GetGiftName(shown.Type));
        SetText(View.Params, ParamsText(shown.Dear));
        SetText(View.ButtonText, "買う\n￥" + shown.Price.ToString(CultureInfo.InvariantCulture));
    }

    protected override void ButtonPush() => ButtonPushBuyGift();

    /// <summary>
    /// Looks up all it needs before paying, so a missing manager or a closed list leaves money and
    /// buy count untouched.
    /// </summary>
    public void ButtonPushBuyGift()
    {
        var money = Runtime.Need<MoneyManager>();
        var gift = Runtime.Need<GiftManager>();
        var dear = Runtime.Need<DearManager>();
        var home = Runtime.Need<IHomePresentHook>("HomeScene");
        if (money == null || gift == null || dear == null || home == null || !ListIsOpen) return;
        UiSound.Cash(Runtime);
        money.SubMoney(gift.GetGiftBuyMoney(_giftType));
        int points = gift.GetGiftParams(_giftType).Dear;
        if (points > 0) dear.AddDearPoint(points);
        home.PlayCharacterSpeakPresent();
        // Counted after the payment, so this purchase is charged at the price from before it.
        gift.AddBuyCount(_giftType);
        Save();
        UpdateInfomation();
    }
}
