/*
 * Turns the argument list into one ClientOptions record. Parse walks the list once from left to
 * right, splits off an inline value where there is one, and lets a switch either replace the
 * record or add to one of three collections, which join the record only after the loop. The small
 * parsers below check one value each and throw OptionException on a bad one, so the first wrong
 * option ends the parse and no half-filled result gets out.
 */
using System.Globalization;
using System.Net;

namespace Vamtquist.Client.Options;

/// <summary>
/// Reads the launch options, as <c>--name value</c> or <c>--name=value</c>. Anything it does not know is kept,
/// in order, for the shell; a known option with a wrong value or a missing file throws <see cref="OptionException"/>.
/// </summary>
public static class OptionParser
{
    public static ClientOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ClientOptions();
        var settings = new List<KeyValuePair<string, string>>();
        var remaining = new List<string>();
        var libraries = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            int equals = arg.IndexOf('=');
            // Only the first equals sign splits, so --set=A.B=1 gives the name --set and the
            // inline value A.B=1. An argument without leading dashes stays whole even when it
            // holds an equals sign.
            string name = arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? arg[..equals] : arg;
            string? inline = name.Length < arg.Length ? arg[(equals + 1)..] : null;
            // Moves the loop index past the value it takes, so an arm may call it only once. The
            // next argument is taken as it stands, even when it starts with dashes; --name= counts
            // as an inline empty value and takes nothing more.
            string Value() => inline ?? (i + 1 < args.Count ? args[++i] : throw new OptionException($"{name} needs a value"));
            // A bare --gallery or --headless leaves the following argument alone. --headless=x
            // fails its guard and falls through to Keep, which hands on the whole argument.
            options = name switch
            {
                "--user-dir" => options with { UserDir = Value() },
                "--set" => AddSetting(options, settings, Value()),
                "--sdk" => options with { Sdk = ParseSdk(Value()) },
                "--core" => options with { CorePath = ExistingFile(name, Value()) },
                "--stat-library" => AddLibrary(options, libraries, ZorvSDK3.ZorvMonitorBridge.LibraryName, ExistingFile(name, Value())),
                "--launcher-library" => AddLibrary(options, libraries, ZorvSDK3.OlvadBridge.LibraryName, ExistingFile(name, Value())),
                "--browser-library" => AddLibrary(options, libraries, ZorvSDK3.CppBrowserBridge.LibraryName, ExistingFile(name, Value())),
                "--server" => options with { Server = ParseServer(Value()) },
                "--listen" => options with { Listen = ParseEndPoint(Value()) },
                "--size" => ParseSize(options, Value()),
                "--headless" when inline is null => options with { Headless = true },
                "--step" => options with { StepSeconds = ParseStep(Value()) },
                "--script" => options with { ScriptPath = ExistingFile(name, Value()) },
                "--frames" => options with { Frames = ParseFrames(Value()) },
                "--screenshot" => options with { ScreenshotPath = OutputFile(name, Value()) },
                "--wav" => options with { WavPath = OutputFile(name, Value()) },
                "--log-level" => options with { LogLevel = ParseLogLevel(Value()) },
                "--gallery" when inline is null => options with { Gallery = true },
                "--gallery" => options with { Gallery = true, GalleryPage = inline },
                _ => Keep(options, remaining, arg),
            };
        }

        return options with { Settings = settings, Remaining = remaining, PcLibraries = libraries };
    }

    /// <summary>
    /// Returns the options unchanged to fit a switch arm; the file goes into the shared dictionary,
    /// where a later path for the same library replaces the earlier one.
    /// </summary>
    private static ClientOptions AddLibrary(ClientOptions options, Dictionary<string, string> libraries, string library, string file)
    {
        libraries[library] = file;
        return options;
    }

    private static ClientOptions Keep(ClientOptions options, List<string> remaining, string arg)
    {
        remaining.Add(arg);
        return options;
    }

    private static ClientOptions AddSetting(ClientOptions options, List<KeyValuePair<string, string>> settings, string text)
    {
        int equals = text.IndexOf('=');
        int dot = equals > 0 ? text.IndexOf('.', 0, equals) : -1;
        // The dot must come before the equals sign with text on both sides of it. A.B=1 has equals
        // 3 and dot 1 and passes; A.=1 has equals 2 and dot 1 and is refused.
        if (dot <= 0 || dot >= equals - 1)
        {
            throw new OptionException($"--set wants Section.Key=VALUE, not '{text}'");
        }

        settings.Add(new(text[..equals], text[(equals + 1)..]));
        return options;
    }

    private static string ParseSdk(string text) => text is "android" or "pc"
        ? text
        : throw new OptionException($"--sdk is android or pc, not '{text}'");

    private static Engine.LogKind ParseLogLevel(string text) => text switch
    {
        "error" => Engine.LogKind.Error,
        "warning" => Engine.LogKind.Warning,
        "info" => Engine.LogKind.Info,
        _ => throw new OptionException($"--log-level is error, warning or info, not '{text}'"),
    };

    private static Uri ParseServer(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? uri
            : throw new OptionException($"--server wants an http or https URL, not '{text}'");

    private static IPEndPoint ParseEndPoint(string text) =>
        IPEndPoint.TryParse(text, out var endPoint) && endPoint.Port != 0 && text.Contains(':')
            ? endPoint
            : throw new OptionException($"--listen wants ADDRESS:PORT, not '{text}'");

    private static ClientOptions ParseSize(ClientOptions options, string text)
    {
        int x = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        if (x > 0 && TryPositive(text[..x], out int width) && TryPositive(text[(x + 1)..], out int height) &&
            width <= Engine.Texture.MaxSide && height <= Engine.Texture.MaxSide)
        {
            return options with { ScreenWidth = width, ScreenHeight = height };
        }

        throw new OptionException($"--size wants WIDTHxHEIGHT in pixels, such as 1280x720, not '{text}'");
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal mark on every system; NaN fails the range
    /// test.
    /// </summary>
    private static double ParseStep(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) &&
        seconds > 0 && seconds <= 10
            ? seconds
            : throw new OptionException($"--step wants seconds above 0 and at most 10, such as 0.02, not '{text}'");

    private static int ParseFrames(string text) => TryPositive(text, out int frames)
        ? frames
        : throw new OptionException($"--frames wants a whole number above 0, not '{text}'");

    private static string ExistingFile(string name, string path) => File.Exists(path)
        ? Path.GetFullPath(path)
        : throw new OptionException($"{name}: no such file: {path}");

    /// <summary>
    /// Checks only the folder, since the file need not exist yet. A root path has no folder name
    /// and is refused.
    /// </summary>
    private static string OutputFile(string name, string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        return folder is not null && Directory.Exists(folder)
            ? full
            : throw new OptionException($"{name}: no such folder for {path}");
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so signs, spaces and separators fail, as do zero and
    /// numbers too large for an int.
    /// </summary>
    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
