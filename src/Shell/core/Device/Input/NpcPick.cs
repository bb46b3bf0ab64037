namespace Vamtquist;

/// <summary>The NPC on a picked object: its id, its kind and whether it is a friend.</summary>
public readonly record struct NpcPick(int Id, int Kind, bool IsFriend)
{
    /// <summary>The kind of NPC that one talks to; picking past one clears the selection markers.</summary>
    public const int DialogerKind = 2;
}
