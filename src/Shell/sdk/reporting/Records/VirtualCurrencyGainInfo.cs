/*
 * Adds two text keys beside the inherited currency amount, type and total; each must be set before
 * it is read.
 */
namespace tarselsdk;

/// <summary>Virtual currency the player gained.</summary>
public sealed class VirtualCurrencyGainInfo : VirtualCurrencyInfo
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
