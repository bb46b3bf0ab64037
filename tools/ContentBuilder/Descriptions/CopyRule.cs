namespace Vamtquist.ContentBuilder.Descriptions;

/// <summary>A file or folder of the sources, and where it goes in the built content.</summary>
internal sealed record CopyRule(string From, string To);
