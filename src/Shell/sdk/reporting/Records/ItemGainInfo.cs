/*
 * Adds two text keys beside the inherited item fields in one dictionary; reading either before it
 * is set throws KeyNotFoundException.
 */
namespace tarselsdk;

/// <summary>An item the player gained.</summary>
public sealed class ItemGainInfo : ItemInfo
{
    public string? GainChannel
    {
        get => GetText("gainChannel");
        set => attributes["gainChannel"] = value;
    }

    public string? GainChannelType
    {
        get => GetText("gainChannelType");
        set => attributes["gainChannelType"] = value;
    }
}
