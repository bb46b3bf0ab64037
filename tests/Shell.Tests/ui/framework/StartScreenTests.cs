/*
 * Drives the start screen through UIModule's static operations and reads the result from the
 * screen's own labels, bar and skip button. The constructor supplies a template from UIFixtures
 * and shows the screen; Dispose closes it before the world goes. Text is written at once, while
 * the bar needs world steps to reach its new fill.
 */
using Vamtquist.Engine;
using Vamtquist.Testing;

namespace Vamtquist.Tests.ui.framework;

public sealed class StartScreenTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public StartScreenTests()
    {
        // Set before ShowStartUI, which has no other source for the screen here; other paths get
        // no template.
        UIModule.BuiltinTemplates = path => path == UIModule.StartUIPath ? UIFixtures.StartScreen() : null;
        UIModule.ShowStartUI();
    }

    public void Dispose()
    {
        UIModule.CloseStartUI();
        _world.Dispose();
    }

    /// <summary>
    /// Reads the static anew at each use, so it is null once the screen is closed.
    /// </summary>
    private static UIStartUp Screen => UIModule._StartUI!;

    [Fact]
    public void A_new_start_screen_shows_nothing_loaded_and_hides_its_skip_button_when_it_starts()
    {
        _world.Step();

        Assert.True(Screen.SceneObject.ActiveSelf);
        Assert.True(Screen.SceneObject.IsKeptAcrossLoads);
        Assert.Equal("0%", Screen._LoadingPercent!.Value);
        Assert.Equal("", Screen._LoadingMainInfo!.Value);
        Assert.Equal(0f, Screen._LoadingImg!.FillAmount);
        Assert.False(Screen.SkipDlc!.ActiveSelf);
    }

    [Fact]
    public void A_fractional_percentage_is_truncated_and_fills_the_bar_within_a_tenth_of_a_second()
    {
        // A marker text: a fractional percentage must leave this line as it was.
        Screen._LoadingMainInfo!.Value = "kept";
        UIModule.OnStartUILoadingProgress(37.9f);
        // Seven steps of 1/60 s make about 0.117 s, just past the tenth of a second; the label
        // cuts 37.9 to 37 while the bar keeps 0.379.
        _world.Step(7, 1.0 / 60);

        Assert.Equal("37%", Screen._LoadingPercent!.Value);
        Assert.Equal(0.379f, Screen._LoadingImg!.FillAmount, 3);
        Assert.Equal("kept", Screen._LoadingMainInfo.Value);
    }

    [Fact]
    public void Whole_percentages_and_the_finish_also_write_the_information_line()
    {
        UIModule.OnStartUILoadingProgress(40);
        Assert.Equal(("40%", "Loading resources…"), (Screen._LoadingPercent!.Value, Screen._LoadingMainInfo!.Value));

        UIModule.OnStartUILoadingFinished();
        _world.Step(7);
        Assert.Equal(("100%", "Loading complete"), (Screen._LoadingPercent.Value, Screen._LoadingMainInfo.Value));
        Assert.Equal(1f, Screen._LoadingImg!.FillAmount, 3);
    }

    [Fact]
    public void Pressing_skip_hides_the_button_and_closing_leaves_the_operations_harmless()
    {
        Screen.ShowSkipDlcButton(true);
        Screen.DoSkipDlc();
        Assert.False(Screen.SkipDlc!.ActiveSelf);

        // Taken before closing, because Screen gives null afterwards and the destroyed object
        // could no longer be reached.
        SceneObject shown = Screen.SceneObject;
        UIModule.CloseStartUI();
        // With no screen left, both calls must return without touching it.
        UIModule.OnStartUILoadingProgress(50);
        UIModule.OnStartUILoadingFinished();

        Assert.True(shown.IsDestroyed);
        Assert.Null(UIModule._StartUI);
    }
}
