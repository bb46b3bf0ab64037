namespace Vamtquist.ContentBuilder.Building;

/// <summary>A fault in the sources that fails the build, with the file and the place in it.</summary>
internal sealed class BuildError(string file, string place, string message) : Exception(message)
{
    public string File { get; } = file;

    /// <summary>A line, a JSON path or a pixel; "" when the whole file is meant.</summary>
    public string Place { get; } = place;

    public override string ToString() =>
        Place.Length == 0 ? $"{File}: error: {Message}" : $"{File}({Place}): error: {Message}";
}
