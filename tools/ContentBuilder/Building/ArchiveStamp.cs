namespace Vamtquist.ContentBuilder.Building;

/// <summary>One built archive: its inputs' fingerprint, its file's size, time and hash, and its dependencies.</summary>
internal sealed record ArchiveStamp(
    string Fingerprint, string Output, long Length, long WriteTicks, string Hash, string[] Dependencies, bool Builtin);
