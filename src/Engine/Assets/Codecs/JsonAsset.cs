namespace Vamtquist.Engine;

/// <summary>
/// A checked JSON asset (template, scene, data asset) as text, for the kinds whose owner has not registered a
/// decoder of its own.
/// </summary>
public sealed class JsonAsset(string json) : Asset
{
    public string Json { get; } = json;

    public override long ByteSize => Json.Length * 2L;
}
