namespace ZorvSDK3;

/// <summary>The reply to the game-configuration request.</summary>
public class GameConfigResponse : BaseResponse
{
    public GameConfig? data;
}
