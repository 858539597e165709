using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;

namespace Hoshizora.Game.Ui;

/// <summary>A gift in the list: the affection it brings and a buy button whose price rises with each purchase.</summary>
public sealed class PopupNodeGift : PopupBuyRow<PopupGoodsRowView>
{
    GiftManager.GiftType _giftType;

    (int Price, int Dear) _shown = (-1, -1);

    public void SetGiftType(GiftManager.GiftType type)
    {
        _giftType = type;
        _shown = (-1, -1);
        SetIcon(View.Icon, View.Icons, (int)type);
    }

    public static string ParamsText(int dear) =>
        dear > 0 ? "<color=magenta>親愛度 +" + dear.ToString(CultureInfo.InvariantCulture) + "</color>\n" : "";

    public override void UpdateInfomation()
    {
        var gift = Runtime.Need<GiftManager>();
        if (gift == null) return;
        int price = gift.GetGiftBuyMoney(_giftType);
        int dear = gift.GetGiftParams(_giftType).Dear;
        if ((price, dear) != _shown)
        {
            SetText(View.Name, gift.GetGiftName(_giftType));
            SetText(View.Params, ParamsText(dear));
            SetText(View.ButtonText, "買う\n￥" + price.ToString(CultureInfo.InvariantCulture));
            _shown = (price, dear);
        }
        var money = Money;
        SetButtonEnable(money != null && money.Value >= price);
    }

    protected override void ButtonPush() => ButtonPushBuyGift();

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
        gift.AddBuyCount(_giftType);
        Save();
        UpdateInfomation();
    }
}
