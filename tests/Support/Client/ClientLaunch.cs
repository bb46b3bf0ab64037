namespace Vamtquist.Testing;

/// <summary>What a scenario changes about how the client is started: another install of it, more environment.</summary>
public sealed record ClientLaunch
{
    /// <summary>The client's assembly; null for the one built beside the tests.</summary>
    public string? Client { get; init; }

    public IReadOnlyDictionary<string, string> Environment { get; init; } = new Dictionary<string, string>();

    /// <summary>The stepped clock's step; null runs on the real clock, for what must see time pass between runs.</summary>
    public string? Step { get; init; } = "0.02";
}
