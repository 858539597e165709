using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>A gift in the list: the affection it brings and a buy button whose price rises with each purchase.</summary>
public sealed class PopupNodeGift : PopupBuyRow
{
    public Image? _imageIcon;
    public Picture?[]? _images;
    public Label? _textGiftName;
    public Label? _textParams;
    public GiftManager.GiftType _giftType;

    (int Price, int Dear) _shown = (-1, -1);

    public void SetGiftType(GiftManager.GiftType type)
    {
        _giftType = type;
        _shown = (-1, -1);
        if (_imageIcon != null && _images != null && (int)type < _images.Length && _images[(int)type] is { } icon) _imageIcon.Picture = icon;
    }

    public static string ParamsText(int dear) =>
        dear > 0 ? "<color=magenta>親愛度 +" + dear.ToString(CultureInfo.InvariantCulture) + "</color>\n" : "";

    public override void UpdateInfomation()
    {
        var gift = GiftManager.Instance;
        if (gift == null) return;
        int price = gift.GetGiftBuyMoney(_giftType);
        int dear = gift.GetGiftParams(_giftType).Dear;
        if ((price, dear) != _shown)
        {
            SetText(_textGiftName, gift.GetGiftName(_giftType));
            SetText(_textParams, ParamsText(dear));
            SetText(_textButton, "買う\n￥" + price.ToString(CultureInfo.InvariantCulture));
            _shown = (price, dear);
        }
        var money = Money;
        SetButtonEnable(money != null && money.Value >= price);
    }

    protected override void ButtonPush() => ButtonPushBuyGift();

    public void ButtonPushBuyGift()
    {
        var money = MoneyManager.Instance;
        var gift = GiftManager.Instance;
        var dear = DearManager.Instance;
        var home = IHomePresentHook.Find();
        if (money == null || gift == null || dear == null || home == null || ScrollPopup.Instance is not { } list || !list.IsMain()) return;
        UiSound.Cash(Runtime);
        money.SubMoney(gift.GetGiftBuyMoney(_giftType));
        int points = gift.GetGiftParams(_giftType).Dear;
        if (points > 0) dear.AddDearPoint(points);
        home.PlayCharacterSpeakPresent();
        gift.AddBuyCount(_giftType);
        SaveDataManager.Instance?.ExecSave();
        UpdateInfomation();
    }
}
