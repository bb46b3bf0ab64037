/*
 * Describes a push message as an event whose msgType is set at construction, with the remaining
 * text fields added by their setters. Those have no defaults, so reading one before it is set
 * throws KeyNotFoundException.
 */
namespace tarselsdk;

/// <summary>A push message the player received.</summary>
public sealed class PushInfo : BaseEvent
{
    public PushInfo()
        : base("message.push")
    {
    }

    public string? MsgId
    {
        get => GetText("msgId");
        set => attributes["msgId"] = value;
    }

    public string? Process
    {
        get => GetText("process");
        set => attributes["process"] = value;
    }

    public string? AfterOpen
    {
        get => GetText("afterOpen");
        set => attributes["afterOpen"] = value;
    }

    public string? DeviceToken
    {
        get => GetText("deviceToken");
        set => attributes["deviceToken"] = value;
    }

    public string? Alias
    {
        get => GetText("alias");
        set => attributes["alias"] = value;
    }

    public string? AliasType
    {
        get => GetText("aliasType");
        set => attributes["aliasType"] = value;
    }

    /// <summary>
    /// Shares its key with the base constructor: it reads "message.push" until set, and setting it
    /// replaces the record's message type in the same place.
    /// </summary>
    public string? MsgType
    {
        get => GetText("msgType");
        set => attributes["msgType"] = value;
    }
}
