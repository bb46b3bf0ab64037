namespace ZorvSDK3;

/// <summary>Declared values of the SDK's activity and live-state kinds.</summary>
public static class Constants
{
    public const string ACTIVITY_TYPE_GIFT = "GIFT";
    public const string ACTIVITY_TYPE_MOBILE_BIND = "MOBILE_BIND";
    public const int LIVE_STATE_SAVEFILES = 4112;
    public const int LIVE_STATE_UPLOAD = 4113;
    public const int LIVE_STATE_UPLOAD_SAVEFILES = 4114;
}
