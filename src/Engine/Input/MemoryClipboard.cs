namespace Vamtquist.Engine;

/// <summary>A clipboard that lives in this process only; the default until the platform installs its own.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
