/*
 * Checks how a logic direction, 256 to a turn, is mapped to one of a flip-book's drawing
 * directions.
 */
namespace Vamtquist.Tests.world.missiles;

public sealed class MissileDefTests
{
    /// <summary>
    /// Logic 0 draws at three quarters of the count, and rising directions step down from there: 64
    /// of 16 is 12 - 4 = 8. Direction 255 rounds up to a full turn and draws like 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 4, 3)]
    [InlineData(0, 8, 6)]
    [InlineData(0, 16, 12)]
    [InlineData(0, 32, 24)]
    [InlineData(255, 4, 3)]
    [InlineData(255, 32, 24)]
    [InlineData(64, 16, 8)]
    [InlineData(128, 8, 2)]
    [InlineData(192, 16, 0)]
    public void Logic_directions_map_to_drawing_directions_running_the_other_way(int logic, int count, int drawn) =>
        Assert.Equal(drawn, MissileDef.GetRepDirByLogicDir(logic, count));

    [Theory]
    [InlineData(256, 0)]
    [InlineData(-1, 255)]
    [InlineData(int.MinValue, 0)]
    public void A_wild_logic_direction_is_wrapped_into_0_to_255(int wild, int same) =>
        Assert.Equal(MissileDef.GetRepDirByLogicDir(same, 16), MissileDef.GetRepDirByLogicDir(wild, 16));

    [Fact]
    public void A_direction_count_without_a_table_draws_direction_0() =>
        Assert.Equal(0, MissileDef.GetRepDirByLogicDir(40, 12));
}
