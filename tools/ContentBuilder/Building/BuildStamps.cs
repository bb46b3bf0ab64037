using System.Text.Json;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>
/// What the last build wrote for each archive, kept beside the output folder: the fingerprint of its inputs and
/// the size and time of its file, so an archive whose inputs and output are unchanged is not built again.
/// </summary>
internal sealed class BuildStamps
{
    public Dictionary<string, ArchiveStamp> Archives { get; init; } = new(StringComparer.Ordinal);

    public static BuildStamps Load(string path)
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize<BuildStamps>(File.ReadAllBytes(path)) ?? new BuildStamps()
                : new BuildStamps();
        }
        catch (JsonException)
        {
            // A damaged stamp file only costs a full build.
            return new BuildStamps();
        }
    }

    public void Save(string path) =>
        OutputFiles.Write(path, JsonSerializer.SerializeToUtf8Bytes(this, _indented));

    private static readonly JsonSerializerOptions _indented = new() { WriteIndented = true };

    /// <summary>True when the archive's file is the one that the stamp describes and its inputs are the same.</summary>
    public bool IsCurrent(string archive, string fingerprint, string outputPath) =>
        Archives.TryGetValue(archive, out ArchiveStamp? stamp)
        && stamp.Fingerprint == fingerprint
        && File.Exists(outputPath)
        && new FileInfo(outputPath) is var info
        && info.Length == stamp.Length
        && info.LastWriteTimeUtc.Ticks == stamp.WriteTicks;
}
