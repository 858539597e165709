using Hoshizora.Game.Core;

namespace Hoshizora.Game.State;

/// <summary>The three gifts; each purchase makes the next one 30 % dearer, up to the gift's cap.</summary>
public sealed class GiftManager : SingletonComponent<GiftManager>
{
    public enum GiftType
    {
        Bell = 0,
        Toy = 1,
        Ring = 2,
        Max = 3,
    }

    const float t_priceRise = 1.3f;
    // The rise stops once a price passes the dearest cap; no later purchase could cost more.
    const int t_priceRiseLimit = 3500000;

    // Base price, affection points, price cap.
    static readonly int[,] t_giftTable =
    {
        { 10, 10, 35000 },
        { 10000, 100, 350000 },
        { 1000000, 1000, 3500000 },
    };

    readonly GiftParams[] _giftParams = new GiftParams[(int)GiftType.Max];

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        for (int i = 0; i < _giftParams.Length; i++)
            _giftParams[i] = new GiftParams { Price = t_giftTable[i, 0], Dear = t_giftTable[i, 1] };
    }

    // Toy and Ring select their own entries; anything else is the bell.
    static int EntryIndex(GiftType type) => type is GiftType.Toy or GiftType.Ring ? (int)type : (int)GiftType.Bell;

    public string GetGiftName(GiftType type) => type switch
    {
        GiftType.Ring => "指輪",
        GiftType.Toy => "高級おもちゃ",
        _ => "すず",
    };

    public GiftParams GetGiftParams(GiftType type) => _giftParams[EntryIndex(type)];

    public void SetGiftBuyCount(GiftType type, int count) => _giftParams[EntryIndex(type)].BuyCount = count;

    public void AddBuyCount(GiftType type)
    {
        if (type >= 0 && type < GiftType.Max) _giftParams[(int)type].BuyCount++;
    }

    /// <summary>The current price: the base price raised by 30 % per purchase in single precision, truncated each time.</summary>
    public int GetGiftBuyMoney(GiftType type)
    {
        int entry = EntryIndex(type);
        var gift = _giftParams[entry];
        int price = gift.Price;
        for (int i = 0; i < gift.BuyCount; i++)
        {
            float raised = price * t_priceRise;
            price = (int)raised;
            if (price > t_priceRiseLimit) break;
        }
        return Math.Min(price, t_giftTable[entry, 2]);
    }

    public void NewGameInit()
    {
        foreach (var gift in _giftParams)
            if (gift != null) gift.BuyCount = 0;
    }
}
