namespace ZorvSDK3;

/// <summary>
/// The game configuration that the account service hands out; until a cached or fresh one is read it holds the
/// defaults, so channel login is allowed from the start.
/// </summary>
public partial class GameConfigManager : Singleton<GameConfigManager>
{
    public GameConfig? gameConfig = new();
}
