/*
 * Stores an item's texts and counts under fixed keys that derived records extend. The counts are
 * unboxed as exactly int, so a long put under "amount" through SetAttribute makes Amount throw
 * InvalidCastException.
 */
namespace tarselsdk;

/// <summary>An item that changed hands.</summary>
public class ItemInfo : BaseInfo
{
    public int Amount
    {
        get => GetInt("amount");
        set => attributes["amount"] = value;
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

    public int ItemTotal
    {
        get => GetInt("itemTotal");
        set => attributes["itemTotal"] = value;
    }
}
