/*
 * Keeps four text fields in the inherited ordered dictionary, so they are written in the order
 * first set; reading one that was never set throws KeyNotFoundException, while one set to null
 * reads null.
 */
namespace tarselsdk;

/// <summary>A function code that a player used.</summary>
public sealed class FunCodeInfo : BaseInfo
{
    public string? Code
    {
        get => GetText("code");
        set => attributes["code"] = value;
    }

    public string? CodeDesc
    {
        get => GetText("codeDesc");
        set => attributes["codeDesc"] = value;
    }

    public string? CodeType
    {
        get => GetText("codeType");
        set => attributes["codeType"] = value;
    }

    public string? BatchId
    {
        get => GetText("batchId");
        set => attributes["batchId"] = value;
    }
}
