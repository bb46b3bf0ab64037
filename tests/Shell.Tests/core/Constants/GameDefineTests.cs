using System.Numerics;

namespace Vamtquist.Tests.Core.Constants;

public sealed class GameDefineTests
{
    [Theory]
    [InlineData(0f, 0f, 8)]
    [InlineData(0f, 1f, 4)]
    [InlineData(1f, 0f, 6)]
    [InlineData(-1f, 0f, 2)]
    [InlineData(-1f, -1f, 1)]
    [InlineData(1f, -1f, 7)]
    [InlineData(0f, -1f, 0)]
    public void JoystickAxesGiveTheirOctant(float x, float y, int direction) =>
        Assert.Equal(direction, GameDefine.GetDirByJoyStick(x, y));

    [Fact]
    public void TheStepOfADirectionPointsIntoTheAxisOctant()
    {
        for (int degrees = 0; degrees < 360; degrees += 7)
        {
            Vector2 axis = GameDefine.Vector2FromAngle(degrees);
            Vector2 step = GameDefine.GetVector2ByDir(GameDefine.GetDirByJoyStick(axis.X, axis.Y));
            Assert.True(MathF.Abs(GameDefine.VectorAngle(axis, step)) <= 22.5f + 1e-3f, $"{degrees} degrees");
        }
    }

    [Theory]
    [InlineData(31, 15)]
    [InlineData(32, 0)]
    public void ThirtyTwoStepDirectionsFoldToSixteen(int dir, int folded) =>
        Assert.Equal(folded, GameDefine.g_Dir16To8(dir));
}
