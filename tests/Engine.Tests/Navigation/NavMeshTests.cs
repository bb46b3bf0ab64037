/*
 * Checks path finding, nearest-point and nearest-edge queries on two small hand-built meshes. A
 * mesh is given as flat x, z pairs and triples of vertex indices, while queries use Vector3 with y
 * at 0. CalculatePath writes its outcome into the NavMeshPath passed to it, so the tests read
 * status and corners from that object as well as the returned bool.
 */
namespace Vamtquist.Engine.Tests.Navigation;

public sealed class NavMeshTests
{
    // Two unit squares side by side, (0..1) and (2..3) on x, with no edge between them; the second is wound clockwise.
    private static NavMesh TwoIslands() => new(
        [0, 0, 1, 0, 1, 1, 0, 1, 2, 0, 3, 0, 3, 1, 2, 1],
        [0, 1, 2, 0, 2, 3, 4, 6, 5, 4, 7, 6]);

    // An L: squares (0..1, 0..1), (1..2, 0..1) and (1..2, 1..2), so the way from the top arm to the left foot bends.
    private static NavMesh Ell() => new(
        [0, 0, 1, 0, 2, 0, 0, 1, 1, 1, 2, 1, 1, 2, 2, 2],
        [0, 1, 4, 0, 4, 3, 1, 2, 5, 1, 5, 4, 4, 5, 7, 4, 7, 6]);

    [Fact]
    public void A_path_across_open_ground_is_straight_from_start_to_end()
    {
        var path = new NavMeshPath();

        Assert.True(TwoIslands().CalculatePath(new Vector3(0.1f, 0, 0.2f), new Vector3(0.9f, 0, 0.8f), path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal([new Vector3(0.1f, 0, 0.2f), new Vector3(0.9f, 0, 0.8f)], path.corners);
    }

    [Fact]
    public void A_path_round_a_bend_turns_at_the_inner_corner()
    {
        var path = new NavMeshPath();

        // The straight line between the ends would cross x = 1 at z = 1.3, inside the square the L
        // lacks, so the path has to touch the corner at (1, 1).
        Assert.True(Ell().CalculatePath(new Vector3(1.5f, 0, 1.8f), new Vector3(0.2f, 0, 0.5f), path));

        Assert.Equal([new Vector3(1.5f, 0, 1.8f), new Vector3(1, 0, 1), new Vector3(0.2f, 0, 0.5f)], path.corners);
    }

    [Fact]
    public void An_end_the_start_cannot_reach_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        var path = new NavMeshPath();

        // A partial path still returns true; the status tells it from a complete one. The last
        // corner is on the first island's edge x = 1, the closest it gets to (2.5, 0.5).
        Assert.True(TwoIslands().CalculatePath(new Vector3(0.5f, 0, 0.5f), new Vector3(2.5f, 0, 0.5f), path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.Equal(new Vector3(1, 0, 0.5f), path.corners[^1]);
    }

    [Fact]
    public void Ends_off_the_mesh_find_no_path()
    {
        var path = new NavMeshPath();

        // The start lies in the gap, 0.5 from either island. It is not moved onto the mesh, so the
        // call fails although the end is on it.
        Assert.False(TwoIslands().CalculatePath(new Vector3(1.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f), path));

        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
        Assert.Empty(path.corners);
    }

    [Fact]
    public void The_nearest_point_is_found_only_within_the_distance_asked()
    {
        NavMesh mesh = TwoIslands();

        // From x = 1.4 the first island is 0.4 away and the second 0.6, so the hit is at x = 1.
        Assert.True(mesh.SamplePosition(new Vector3(1.4f, 0, 0.5f), out NavMeshHit hit, 1f));
        Assert.Equal(new Vector3(1, 0, 0.5f), hit.position);
        Assert.Equal(0.4f, hit.distance, 5);
        // The squares end at z = 1, so this point is about 2.06 away, beyond the limit of 1.
        Assert.False(mesh.SamplePosition(new Vector3(1.5f, 0, 3f), out _, 1f));
    }

    [Fact]
    public void The_closest_edge_lies_on_the_boundary_with_its_normal_pointing_inward()
    {
        // The edge at z = 1 is 0.1 away. The mesh lies on its lower side, so the inward normal
        // points down z.
        Assert.True(Ell().FindClosestEdge(new Vector3(0.5f, 0, 0.9f), out NavMeshHit hit));

        Assert.Equal(new Vector3(0.5f, 0, 1), hit.position);
        Assert.Equal(new Vector3(0, 0, -1), hit.normal);
        Assert.Equal(0.1f, hit.distance, 5);
    }

    [Fact]
    public void A_triangle_naming_a_missing_vertex_is_refused()
    {
        // Three vertices allow indices 0 to 2, so 3 is one past the end.
        Assert.Throws<ArgumentException>(() => new NavMesh([0, 0, 1, 0, 0, 1], [0, 1, 3]));
    }
}
