using System.Net;

namespace Vamtquist.Client.Options;

/// <summary>What the command line asked of this launch; arguments that no option claims stay for the shell.</summary>
public sealed record ClientOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The persistent data folder; null means the default under the user's application data.</summary>
    public string? UserDir { get; init; }

    /// <summary>"AppConfig" overrides as (Section.Key, value), in the order given.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Settings { get; init; } = [];

    /// <summary>"android" or "pc".</summary>
    public string Sdk { get; init; } = "android";

    public string? CorePath { get; init; }

    /// <summary>Native PC libraries by library name ("--stat-library" and the like), in place of the stand-ins.</summary>
    public IReadOnlyDictionary<string, string> PcLibraries { get; init; } = new Dictionary<string, string>();

    public Uri? Server { get; init; }

    public IPEndPoint Listen { get; init; } = new(IPAddress.Loopback, 13000);

    public int ScreenWidth { get; init; } = DefaultWidth;

    public int ScreenHeight { get; init; } = DefaultHeight;

    public bool Headless { get; init; }

    /// <summary>Seconds every frame advances every clock by; null for real time.</summary>
    public double? StepSeconds { get; init; }

    public string? ScriptPath { get; init; }

    /// <summary>Quit after this many frames; null to run until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? WavPath { get; init; }

    /// <summary>The least severe log lines that reach standard error: warnings unless lowered to info.</summary>
    public Engine.LogKind LogLevel { get; init; } = Engine.LogKind.Warning;

    /// <summary>Shows the window of every widget over the first scene.</summary>
    public bool Gallery { get; init; }

    /// <summary>The gallery page shown first ("--gallery=text", or "board" with its demo window); null for the first.</summary>
    public string? GalleryPage { get; init; }

    /// <summary>Arguments no option claimed, in their order.</summary>
    public IReadOnlyList<string> Remaining { get; init; } = [];

    public string ResolvedUserDir =>
        UserDir ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Vamtquist");
}
