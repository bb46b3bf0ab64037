namespace Vamtquist;

/// <summary>The one HTTP client of the foundation's helpers, so that connections are pooled and reused.</summary>
internal static class ShellHttp
{
    public static HttpClient Client { get; } = new();
}
