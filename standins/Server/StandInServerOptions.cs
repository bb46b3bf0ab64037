namespace Vamtquist.StandIns.Server;

/// <summary>Where the stand-in server listens and what it serves.</summary>
public sealed record StandInServerOptions
{
    /// <summary>A folder served as static files; none when null.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>
    /// Built content offered as patches under a main and a backup base path, "patch/main/" and "patch/backup/";
    /// none when null.
    /// </summary>
    public string? PatchFolder { get; init; }

    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>The deployment's salt of the reporting keys; when set, the reporting service takes batches.</summary>
    public string? ReportingSalt { get; init; }

    /// <summary>
    /// The deployment's application key, which the account, order and monitor services check signatures with;
    /// when null they start without one and whoever starts the server sets it.
    /// </summary>
    public string? AppKey { get; init; }

    /// <summary>
    /// The performance monitor's application key, which the performance service checks its init requests and reports
    /// with; when null it starts without one and whoever starts the server sets it.
    /// </summary>
    public string? PerformanceKey { get; init; }
}
