namespace WexoUpdater;

/// <summary>Why one optional download failed.</summary>
public enum DownloadFailure
{
    None,

    /// <summary>No answer, an error status, or a body cut short, from both addresses.</summary>
    Network,

    /// <summary>The body did not match its MD5.</summary>
    Checksum,

    /// <summary>The storage had no room for the file.</summary>
    DiskFull,

    /// <summary>The file could not be written for another reason.</summary>
    Write,
}
