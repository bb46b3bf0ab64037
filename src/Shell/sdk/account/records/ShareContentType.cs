namespace ZorvSDK3;

/// <summary>What a share of the second form carries.</summary>
public enum ShareContentType
{
    EImage = 0,
    EVideo = 1,
    ELink = 2,
}
