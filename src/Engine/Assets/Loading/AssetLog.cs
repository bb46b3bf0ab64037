namespace Vamtquist.Engine.Assets;

/// <summary>Where the asset layer reports failed opens and loads; the engine's log takes them over.</summary>
internal static class AssetLog
{
    public static Action<string> Error { get; set; } = message => Console.Error.WriteLine(message);

    public static Action<string> Warning { get; set; } = message => Console.Error.WriteLine(message);
}
