/*
 * Checks how the window manager stacks windows, runs queued callbacks and switches the hub's
 * canvas on and off. The windows are recording views that write their calls into one static list,
 * which shows both what ran and in which order. Requests take effect as frames are stepped, so the
 * place of each Step among the calls is part of what is tested.
 */
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Services;

[Collection("SdkServices")]
public sealed class WinManagerTests : IDisposable
{
    private readonly SdkServiceRig _rig = SdkServiceRig.Start();
    /// <summary>
    /// The same list the views write to, not a copy; the rig above has already emptied it.
    /// </summary>
    private readonly List<string> _calls = RecordingView.Calls;

    public WinManagerTests()
    {
        foreach (string name in (string[])["A", "B", "WaitForNet", "Toast"])
        {
            _rig.AddWindow(name);
        }
    }

    public void Dispose() => _rig.Dispose();

    private static WinManager Windows => WinManager.Instance;

    [Fact]
    public void A_covering_window_destroys_the_one_below_which_comes_back_new_when_it_closes()
    {
        Windows.ShowUI("A", "a");
        _rig.Step();
        Windows.ShowUI("B", null);
        _rig.Step();
        Assert.Equal(["A", "B"], Windows.LoadedWindows);

        _calls.Clear();
        Windows.CloseUI("B");
        _rig.Step();

        // B closes before A is built anew. A was first shown with "a" but comes back with null
        // data, hence the empty brackets.
        Assert.Equal(["B:Close", "A:Init", "A:Show()"], _calls);
        Assert.Equal(["A"], Windows.LoadedWindows);
    }

    [Fact]
    public void The_spinner_neither_hides_the_window_below_nor_brings_it_back()
    {
        int masks = 0;
        WinManager.MaskNotice = _ => masks++;
        Windows.ShowUI("A", null);
        _rig.Step();
        // Opening A may raise mask notices and records calls of its own, so both are reset to
        // count only what the spinner causes.
        masks = 0;
        _calls.Clear();
        Windows.ShowUI("WaitForNet", null);
        Windows.CloseUI("WaitForNet");
        _rig.Step();

        Assert.DoesNotContain(_calls, c => c.StartsWith("A", StringComparison.Ordinal));
        Assert.Equal(0, masks);
    }

    [Fact]
    public void A_callback_queued_by_a_callback_runs_in_the_same_frame_and_pushes_after_teardown_are_dropped()
    {
        var ran = new List<string>();
        WinManager.RunOnMainThread(() =>
        {
            ran.Add("first");
            WinManager.RunOnMainThread(() => ran.Add("second"));
        });
        _rig.Step();
        Assert.Equal(["first", "second"], ran);

        // Teardown comes before the next push, so "late" is dropped and the count stays at the two
        // earlier entries.
        Windows.OnDestroy();
        WinManager.RunOnMainThread(() => ran.Add("late"));
        _rig.Step();
        Assert.Equal(2, ran.Count);
    }

    [Fact]
    public void The_canvas_stays_on_while_a_toast_shows_after_the_stack_emptied()
    {
        var canvas = Lopper.Instance!.SceneObject.GetComponent<Canvas>()!;
        Windows.ShowUI("WaitForNet", null);
        _rig.Step(2);
        // Closing the spinner and showing the toast happen with no frame between them, so the
        // stack empties just as the toast arrives.
        Windows.CloseUI("WaitForNet");
        Windows.ShowToast("NetWorkError");
        _rig.Step(2);

        Assert.True(canvas.Enabled);
        Assert.Contains("Toast:Show(NetWorkError)", _calls);
    }

    [Fact]
    public void The_canvas_turns_off_once_the_toast_has_hidden_itself_and_no_window_is_stacked()
    {
        var canvas = Lopper.Instance!.SceneObject.GetComponent<Canvas>()!;
        Windows.ShowToast("NetWorkError");
        _rig.Step(2);
        // Proves that the canvas was on, so that finding it off later is a real change.
        Assert.True(canvas.Enabled);

        // An overlay hides itself by shrinking to nothing, as the toast does at the end of its fade.
        var hub = Lopper.Instance.SceneObject.Transform;
        // Overlays are direct children of the hub, so the toast is found there by its window name.
        for (int i = 0; i < hub.ChildCount; i++)
        {
            if (hub.GetChild(i).SceneObject.GetComponent<RecordingView>() is { WinName: "Toast" })
            {
                hub.GetChild(i).LocalScale = System.Numerics.Vector3.Zero;
            }
        }

        // Frames must run before the canvas reflects the hidden toast.
        _rig.Step(2);

        Assert.False(canvas.Enabled);
    }
}
