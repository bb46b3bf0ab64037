namespace ZorvSDK3;

/// <summary>An advertising-attribution event with its callback and partner parameters.</summary>
public sealed class AdjustEvent(string eventToken)
{
    public string? EventToken = eventToken;
    public string? Revenue;
    public string? Currency;
    public string? CallbackParameters;
    public string? PartnerParameters;
    public string? OrderId;
    public string? CallbackId;
    private readonly Dictionary<string, string> _callbackParametersDict = [];
    private readonly Dictionary<string, string> _partnerParametersDict = [];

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
