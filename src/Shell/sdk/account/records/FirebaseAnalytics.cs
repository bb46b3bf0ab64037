namespace ZorvSDK3;

/// <summary>A marker of the analytics service's events; it carries nothing.</summary>
public sealed class FirebaseAnalytics
{
}
