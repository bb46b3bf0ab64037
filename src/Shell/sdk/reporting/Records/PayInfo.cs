/*
 * Holds a payment's currency, amount and trade number as dictionary entries. Money is a whole int,
 * and the record states no unit for it.
 */
namespace tarselsdk;

/// <summary>A payment of the player.</summary>
public sealed class PayInfo : BaseInfo
{
    public string? Currency
    {
        get => GetText("currency");
        set => attributes["currency"] = value;
    }

    public int Money
    {
        get => GetInt("money");
        set => attributes["money"] = value;
    }

    public string? GameTradeNo
    {
        get => GetText("gameTradeNo");
        set => attributes["gameTradeNo"] = value;
    }
}
