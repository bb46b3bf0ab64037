/*
 * Checks how the progress bar moves towards a target over stepped time and when it reports to Lua.
 * Progress counts from 0 to 10000, shown as a fill from 0 to 1 and a percent label, and the end of
 * a run calls OnProgressFinished on the Lua table.
 */
using Vamtquist.Testing;

namespace Vamtquist.Tests.ui.framework.Controls;

public sealed class ProgressBarTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaProbe _lua = new();
    private readonly UIProgressBar _bar;
    private readonly Label _percent;

    public ProgressBarTests()
    {
        // The comparison records whether the callback received the bar's own table as its
        // argument.
        _lua.Lua.DoString("Ui.ProgressBar = { OnProgressFinished = function(t) record('done', t == Ui.ProgressBar) end }");
        var root = new SceneObject("Bar");
        // The object stays inactive until the image and label are assigned, so the component does
        // not wake without them.
        root.SetActive(false);
        root.AddComponent<UIRect>();
        _percent = new SceneObject("Percent").AddComponent<Label>();
        _percent.Transform.SetParent(root.Transform, keepWorldPose: false);
        _bar = root.AddComponent<UIProgressBar>();
        _bar.foregroundImg = root.AddComponent<Image>();
        _bar.labelPercent = _percent;
        root.SetActive(true);
        _bar.Init();
    }

    public void Dispose()
    {
        _lua.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void The_bar_runs_to_its_target_at_its_speed_and_reports_once_the_frame_after()
    {
        _bar.SetSpeed(1);
        _bar.SetTarget(5000);
        // At speed 1 the bar gains about 1000 a second, so 4.8 s leaves it short of 5000, and 12
        // more frames, 5.04 s in all, take it there and past the report.
        _world.Step(240, 0.02);
        Assert.True(_bar.fFillAmount < 0.5f);
        _world.Step(12, 0.02);

        Assert.Equal(5000, _bar.GetCurrentProcess());
        Assert.Equal(0.5f, _bar.fFillAmount);
        Assert.Equal("50.00%", _percent.Value);
        Assert.Equal(["done,true"], _lua.Calls);

        // A lower target runs the bar backwards and earns its own report.
        _bar.SetTarget(1000);
        _world.Step(250, 0.02);
        Assert.Equal(1000, _bar.GetCurrentProcess());
        Assert.Equal(["done,true", "done,true"], _lua.Calls);
    }

    [Fact]
    public void Out_of_range_targets_and_speeds_are_refused_and_speed_zero_never_reports()
    {
        Assert.Equal(0, _bar.SetTarget(10001));
        Assert.Equal(0, _bar.SetTarget(-1));
        Assert.Equal(0f, _bar.SetSpeed(-1));

        // This target is valid, but the speed is still zero because the negative one was refused,
        // so nothing moves.
        _bar.SetTarget(3000);
        _world.Step(100, 0.02);
        Assert.Equal(0, _bar.GetCurrentProcess());
        Assert.Empty(_lua.Calls);
        Assert.Equal(10000, _bar.GetMaxProcess());
    }
}
