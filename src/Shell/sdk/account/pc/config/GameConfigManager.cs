namespace ZorvSDK3;

/// <summary>The game configuration that the account service sent at init; null until one arrived.</summary>
public partial class GameConfigManager : Singleton<GameConfigManager>
{
    public GameConfig? gameConfig;
}
