namespace Vamtquist;

/// <summary>What the game tells the performance monitor about the player; reports carry these as they stand.</summary>
public static class HyrnFPSDataFromGame
{
    /// <summary>Sent as "userName"; a placeholder while the game sets nothing.</summary>
    public static string AccountName { get; set; } = "player";

    /// <summary>Sent as "accountId" and "userId".</summary>
    public static string AccountId { get; set; } = "123";

    /// <summary>Gives the role name for "rname"; none by default, and cleared when the monitor goes.</summary>
    public static HyrnInfoFunStr? RoleName { get; set; }
}
