namespace ZorvSDK3;

/// <summary>Kinds of message the launcher sends to the game.</summary>
public enum OlvadMessageLauncherType
{
    LauncherMsgNONE = 0,
    FreeLoginMSG = 1001,
}
