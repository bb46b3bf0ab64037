/*
 * Stores currency amounts as boxed doubles. An int put under "amount" through SetAttribute is not
 * converted on reading: Amount then throws InvalidCastException, whereas its own setter widens 5
 * to 5.0.
 */
namespace tarselsdk;

/// <summary>An amount of virtual currency.</summary>
public class VirtualCurrencyInfo : BaseInfo
{
    public double Amount
    {
        get => GetDouble("amount");
        set => attributes["amount"] = value;
    }

    public string? VirtualCurrencyType
    {
        get => GetText("virtualCurrencyType");
        set => attributes["virtualCurrencyType"] = value;
    }

    public double VirtualCurrencyTotal
    {
        get => GetDouble("virtualCurrencyTotal");
        set => attributes["virtualCurrencyTotal"] = value;
    }
}
