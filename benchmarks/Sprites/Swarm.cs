namespace Vamtquist.Benchmarks.Sprites;

/// <summary>The scene's one piece of game logic: it moves every sprite object along a small circle, a step a frame.</summary>
internal sealed class Swarm : Component
{
    private readonly List<Transform> _members = [];
    private readonly List<Vector3> _homes = [];
    private int _frame;

    public void Add(Transform member, Vector3 home)
    {
        _members.Add(member);
        _homes.Add(home);
    }

    protected internal override void OnFrame()
    {
        for (int i = 0; i < _members.Count; i++)
        {
            _members[i].LocalPosition = Placement.At(_homes[i], i, _frame);
        }

        _frame++;
    }
}
