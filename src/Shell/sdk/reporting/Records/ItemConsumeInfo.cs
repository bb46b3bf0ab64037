/*
 * Adds two text keys to the dictionary that already holds the inherited item fields; each must be
 * set before it is read.
 */
namespace tarselsdk;

/// <summary>An item the player used up.</summary>
public sealed class ItemConsumeInfo : ItemInfo
{
    public string? ConsumeChannel
    {
        get => GetText("consumeChannel");
        set => attributes["consumeChannel"] = value;
    }

    public string? ConsumeChannelType
    {
        get => GetText("consumeChannelType");
        set => attributes["consumeChannelType"] = value;
    }
}
