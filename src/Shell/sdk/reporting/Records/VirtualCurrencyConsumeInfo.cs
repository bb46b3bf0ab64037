/*
 * Adds an int count and two item texts to the inherited currency amounts, all in one dictionary.
 */
namespace tarselsdk;

/// <summary>Virtual currency the player spent.</summary>
public sealed class VirtualCurrencyConsumeInfo : VirtualCurrencyInfo
{
    /// <summary>
    /// The key "itmeNum" is the field name in the JSON, so changing it changes the wire format.
    /// </summary>
    public int ItmeNum
    {
        get => GetInt("itmeNum");
        set => attributes["itmeNum"] = value;
    }

    public string? ItemName
    {
        get => GetText("itemName");
        set => attributes["itemName"] = value;
    }

    public string? ItemType
    {
        get => GetText("itemType");
        set => attributes["itemType"] = value;
    }
}
