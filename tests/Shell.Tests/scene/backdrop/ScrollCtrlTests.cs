namespace Vamtquist.Tests.Scene.Backdrop;

public sealed class ScrollCtrlTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_cover_moves_at_its_speed_and_wraps_round_inside_its_range()
    {
        var cloud = new SceneObject("cloud");
        cloud.Transform.Position = new Vector3(19.99f, 0, 0);
        var ctrl = new SceneObject("covers").AddComponent<ScrollCtrl>();
        ctrl.ScrollCoverLayer.Add(new ScrollCoverLayer
        {
            Center = new GameLogicPoint(8000, 0),
            Range = new GameLogicPoint(16000, 0),
            Datas = [new ScrollCoverData { ScrollGO = cloud, XSpeed = 800 }],
        });

        // 800 logic units a second are a world unit a second: past 20 it goes on 20 units further left.
        _world.Step(1, 0.02);
        Assert.InRange(cloud.Transform.Position.X, 0.0f, 0.02f);
    }
}
