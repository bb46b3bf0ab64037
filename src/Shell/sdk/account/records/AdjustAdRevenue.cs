namespace ZorvSDK3;

/// <summary>An advertising revenue report with its callback and partner parameters.</summary>
public sealed class AdjustAdRevenue(string source)
{
    public string? Source = source;
    public string? Revenue;
    public string? Currency;
    public string? AdImpressionsCount;
    public string? AdRevenueNetwork;
    public string? AdRevenueUnit;
    public string? AdRevenuePlacement;
    private readonly Dictionary<string, string> _callbackParametersDict = [];
    private readonly Dictionary<string, string> _partnerParametersDict = [];
    public string? CallbackParameters;
    public string? PartnerParameters;

    public void AddCallbackParameter(string key, string value) => _callbackParametersDict[key] = value;

    public void AddPartnerParameter(string key, string value) => _partnerParametersDict[key] = value;

    /// <summary>Folds the two maps into their text fields, backslashes removed, and writes the public fields.</summary>
    public string ToJson()
    {
        CallbackParameters = Json.Serialize(_callbackParametersDict).Replace("\\", "", StringComparison.Ordinal);
        PartnerParameters = Json.Serialize(_partnerParametersDict).Replace("\\", "", StringComparison.Ordinal);
        return ObjectJson.Write(this);
    }
}
