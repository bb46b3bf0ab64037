/*
 * Checks the skill cooldown, the state countdown and the sliding HUD frame. Helpers build the
 * labels, images and button that the components expect in their fields; a test then calls Run,
 * HideObject or ShowObject and advances the world by exact frame lengths. Expected texts depend on
 * how the remaining time is rounded, so frame counts are chosen to fall just before or after a
 * rounding point.
 */
using System.Globalization;

namespace Vamtquist.Tests.ui.widgets.hud;

public sealed class CountDownTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Adds the UIRect and attaches it to the parent before the requested component is added.
    /// </summary>
    private static T Part<T>(Transform parent, string name)
        where T : Component, new()
    {
        var item = new SceneObject(name);
        item.AddComponent<UIRect>().SetParent(parent, false);
        return item.AddComponent<T>();
    }

    private static UISkillCountDown Skill()
    {
        var root = new SceneObject("Skill");
        root.AddComponent<UIRect>();
        var skill = root.AddComponent<UISkillCountDown>();
        skill._CD = Part<Label>(root.Transform, "CD");
        skill._CDUsePoint = Part<Label>(root.Transform, "Uses");
        skill._Mask = Part<Image>(root.Transform, "Mask");
        skill._MaskUsePoint = Part<Image>(root.Transform, "UseMask");
        skill._Button = Part<Button>(root.Transform, "Button");
        return skill;
    }

    [Fact]
    public void A_plain_cooldown_counts_whole_seconds_down_empties_its_mask_and_frees_the_button_at_the_end()
    {
        var skill = Skill();
        skill.Run(false, 0, 0, 5, 10);
        Assert.Equal(("5", false), (skill._CD!.Value, skill._Button!.Interactable));

        // Fourteen frames leave about 4.53 s, still shown as 5. Two more leave about 4.47 s, which
        // shows as 4 and fills the mask to 4.47 / 10, near 0.45.
        _world.Step(14, 1.0 / 30);
        Assert.Equal("5", skill._CD.Value);
        _world.Step(2, 1.0 / 30);
        Assert.Equal("4", skill._CD.Value);
        Assert.InRange(skill._Mask!.FillAmount, 0.44f, 0.46f);

        // These frames last about 4.67 s, more than the 4.47 s left, so the cooldown has surely
        // ended.
        _world.Step(140, 1.0 / 30);
        Assert.Equal(("", 0f, true, false), (skill._CD.Value, skill._Mask.FillAmount, skill._Button.Interactable, skill._Working));
    }

    [Fact]
    public void A_cooldown_of_two_and_a_half_seconds_shows_three_then_two()
    {
        var skill = Skill();
        skill.Run(false, 0, 0, 2.5f, 10);
        // Exactly 2.5 rounds up to 3 here, and 2.4 after the step rounds to 2.
        Assert.Equal("3", skill._CD!.Value);

        _world.Step(1, 0.1);

        Assert.Equal("2", skill._CD.Value);
    }

    /// <summary>
    /// Three points at one per use give 3 uses. One point at two per use gives 0, so the button
    /// locks and the cooldown text takes the place of the count.
    /// </summary>
    [Theory]
    [InlineData(3, 1, true, "3")]
    [InlineData(1, 2, false, "0")]
    public void Stored_uses_show_their_count_and_keep_the_button_usable(int points, int perUse, bool usable, string uses)
    {
        var skill = Skill();
        skill.Run(true, points, perUse, 5, 10);

        Assert.Equal(usable, skill._Button!.Interactable);
        Assert.Equal(usable, skill._CDUsePoint!.SceneObject.ActiveSelf);
        Assert.Equal(!usable, skill._CD!.SceneObject.ActiveSelf);
        Assert.Equal(uses, skill._CDUsePoint.Value);
    }

    /// <summary>
    /// The rows cover no time left, no total, and more time left than the total.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(5, 0)]
    [InlineData(11, 10)]
    public void Invalid_times_tick_nothing(float now, float total)
    {
        var skill = Skill();
        // The negative cost per use is stored as 1.
        skill.Run(false, 0, -3, now, total);

        Assert.Equal(("", false, true, 1), (skill._CD!.Value, skill._Working, skill._Button!.Interactable, skill._nPerUsePoint));
    }

    [Fact]
    public void A_state_count_down_shows_tenths_rounded_to_even_and_ends_with_a_full_mask()
    {
        var prior = CultureInfo.CurrentCulture;
        // The texts hold a decimal point and a thousands separator, which follow the current
        // culture. The finally block restores the previous one even when a check fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var root = new SceneObject("State");
            root.AddComponent<UIRect>();
            var state = root.AddComponent<UIStateCountDown>();
            state._CD = Part<Label>(root.Transform, "CD");
            state._Mask = Part<Image>(root.Transform, "Mask");
            // Three seconds left of a total of two is refused, so nothing starts.
            state.Run(3, 2);
            Assert.False(state._Working);

            state.Run(2.5f, 5);
            // This leaves 2.25 s, a tie between tenths that goes to the even 2.2. The mask shows
            // the elapsed part, 1 - 2.25 / 5 = 0.55, unlike the skill mask, which empties.
            _world.Step(1, 0.25);
            Assert.Equal("2.2", state._CD.Value);
            Assert.InRange(state._Mask.FillAmount, 0.54f, 0.56f);

            state.Run(1500, 2000);
            // The 1499.95 s left shows as 1,500.0.
            _world.Step(1, 0.05);
            Assert.Equal("1,500.0", state._CD.Value);

            state.Run(0.1f, 1);
            _world.Step(3, 0.05);
            Assert.Equal(("", 1f, false), (state._CD.Value, state._Mask.FillAmount, state._Working));
        }
        finally
        {
            CultureInfo.CurrentCulture = prior;
        }
    }

    [Fact]
    public void A_hud_frame_slides_away_by_its_width_twice_and_comes_back_to_where_it_started()
    {
        var root = new SceneObject("Hud");
        root.AddComponent<UIRect>();
        var frame = Part<Image>(root.Transform, "Frame").Rect;
        frame.SizeDelta = new Vector2(200, 50);
        frame.AnchoredPosition = new Vector2(10, 0);
        var hide = root.AddComponent<UIDynamicHide>();
        hide.rootFrame = frame;
        hide.m_dir = UIDynamicHide.DIR.LEFT;
        hide.m_btnHide = new SceneObject("Hide");
        hide.m_btnShow = new SceneObject("Show");
        _world.Step();

        hide.HideObject();
        _world.Step(60, 1.0 / 30);
        // Starting at 10, each hide moves the frame left by its width of 200: to -190, then to
        // -390. One ShowObject undoes both moves and returns to 10, not to -190.
        Assert.InRange(frame.AnchoredPosition.X, -190.01f, -189.99f);
        Assert.False(hide.m_btnHide.ActiveSelf);
        hide.HideObject();
        _world.Step(60, 1.0 / 30);
        Assert.InRange(frame.AnchoredPosition.X, -390.01f, -389.99f);

        hide.ShowObject();
        _world.Step(60, 1.0 / 30);
        Assert.InRange(frame.AnchoredPosition.X, 9.99f, 10.01f);
        Assert.True(hide.m_btnHide.ActiveSelf);
    }
}
