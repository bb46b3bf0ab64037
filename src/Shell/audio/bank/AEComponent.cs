namespace Vamtquist.AudioEngine;

/// <summary>The base of every numbered sound-bank object: audio objects, events and game syncs.</summary>
internal class AEComponent : ICloneable
{
    public string name = "";

    /// <summary>Unique within its kind; −1 means none.</summary>
    public int id;

    public AEComponent()
    {
    }

    public AEComponent(string name, int id)
    {
        this.name = name;
        this.id = id;
    }

    object ICloneable.Clone() => Clone();

    /// <summary>Runs once on every object after a bank is loaded.</summary>
    public virtual void Init()
    {
    }

    /// <summary>A member-wise copy that keeps the id; references are shared.</summary>
    public virtual AEComponent Clone() => (AEComponent)MemberwiseClone();
}
