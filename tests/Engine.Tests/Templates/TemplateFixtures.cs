using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public enum Mood
{
    Calm,
    Angry,
}

/// <summary>A stand-in asset that content refers to by path.</summary>
public sealed class PictureAsset : Asset
{
}

/// <summary>A nested record of plain data.</summary>
public sealed class Loot
{
    public string Item = "";
    public int Count;
}

/// <summary>A colour-like value type: four floats, alpha defaulting to one.</summary>
public readonly record struct Tint(float R, float G, float B, float A = 1);

public sealed class Walker : Component
{
    public static readonly List<string> Seen = [];

    public float Speed = 1;
    public Mood Mood;
    public Vector3 Offset;
    public Tint Tint;
    public List<Loot> Loot = [];
    public PictureAsset? Picture;
    public Walker? Partner;
    public SceneObject? Head;
    public ComponentEvent OnRecycle = new();

    [Serialized]
    private int _secret = 7;

    public int Secret => _secret;

    public int Pings { get; private set; }

    public void Ping(int times) => Pings += times;

    /// <summary>Records what the template gave every walker of the tree by the time this one is created.</summary>
    protected internal override void OnCreated() =>
        Seen.Add($"{Name}:{Speed}:{Partner?.Speed.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
}

[RequiresComponent(typeof(Marker))]
public sealed class NeedsMarker : Component
{
}

public sealed class Marker : Component
{
    public int Value;

    private string _label = "";

    /// <summary>A property with a setter that does work, as drawing components have.</summary>
    public string Label
    {
        get => _label;
        set
        {
            _label = value;
            LabelSets++;
        }
    }

    public int LabelSets { get; private set; }
}

public sealed class Stats : DataAsset
{
    public int Level;
    public Mood Mood;
    public float[] Curve = [];
    public PictureAsset? Icon;
    public bool Loaded;

    protected internal override void OnLoaded() => Loaded = true;
}

/// <summary>A base that content cannot name, being abstract.</summary>
public abstract class PartBase : Component
{
}

/// <summary>Holds one of two components that share a short name.</summary>
public static class LeftSide
{
    public sealed class Twin : PartBase
    {
        public sealed class Inside : Component
        {
        }
    }
}

/// <summary>Holds the other of two components that share a short name.</summary>
public static class RightSide
{
    public sealed class Twin : Component
    {
    }
}
