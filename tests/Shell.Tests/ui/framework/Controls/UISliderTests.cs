/*
 * Checks that a locked slider ignores the pointer, and which of its two events fire when its value
 * changes, is released or is reset.
 */
using Vamtquist.Testing;

namespace Vamtquist.Tests.ui.framework.Controls;

public sealed class UISliderTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_slider_moves_only_once_unlocked_and_reports_its_value_at_the_release()
    {
        var slider = new SceneObject("S").AddComponent<UISlider>();
        // Both start at -1, outside the values used here, so -1 later means that the event was not
        // raised.
        float changed = -1, released = -1;
        slider.OnValueChanged.AddListener(v => changed = v);
        slider.onPointerUp.AddListener(v => released = v);
        var press = new PointerData(null) { Position = new Vector2(10_000, 0), Button = 0 };

        slider.OnPointerDown(press);
        slider.OnDrag(press);
        Assert.False(slider.bButtonClick);
        Assert.Equal((0f, -1f), (slider.Value, changed));

        slider.Value = 0.4f;
        slider.OnPointerUp(press);
        Assert.Equal(0.4f, released);

        slider.resetSlider();
        // The changed value is still 0.4, so the reset returns the slider to zero without raising
        // the event.
        Assert.Equal((0f, 0.4f, false), (slider.Value, changed, slider.bButtonClick));
    }
}
