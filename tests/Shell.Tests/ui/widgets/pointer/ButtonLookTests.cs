/*
 * Checks how buttons and toggles change the look of the graphics around them: greying on disable,
 * selected and normal group looks, and paired on/off images. The tests assemble a small hierarchy,
 * attach the component under test after the graphics it works on exist, and compare colours and
 * active flags after a state change. OnButtonDisable needs frame steps before its effect can be
 * read, whereas the group transition and the toggle images are read straight after the call or
 * assignment.
 */
namespace Vamtquist.Tests.ui.widgets.pointer;

public sealed class ButtonLookTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_button_that_starts_not_interactable_greys_its_texts_and_outlines_and_recovers_them()
    {
        var root = new SceneObject("Button");
        root.AddComponent<UIRect>();
        root.AddComponent<Image>();
        var button = root.AddComponent<Button>();
        // The button is disabled before OnButtonDisable is added, so the component meets a
        // disabled button at start-up and sees no change from enabled to disabled. It must still
        // pick up the red and blue as the colours to restore.
        button.Interactable = false;
        var label = UIFactory.Label("Text", root.Transform, Vector2.Zero, new Vector2(100, 30), "Go");
        label.Color = Color.Red;
        var outline = label.SceneObject.AddComponent<OutlineEffect>();
        outline.EffectColor = Color.Blue;
        root.AddComponent<OnButtonDisable>();

        _world.Step(2);
        // The text grey is 229 / 255 = 0.8980392 in all three channels, while the outline turns
        // opaque black.
        Assert.Equal(new Color(0.8980392f, 0.8980392f, 0.8980392f, 1), label.Color);
        Assert.Equal(new Color(0, 0, 0, 1), outline.EffectColor);

        // Enabling the button has to bring back the label's and outline's own colours, not a
        // common default, which is why the two were given different ones.
        button.Interactable = true;
        _world.Step();
        Assert.Equal((Color.Red, Color.Blue), (label.Color, outline.EffectColor));
    }

    [Fact]
    public void A_button_without_text_loses_the_component()
    {
        var root = new SceneObject("Bare");
        root.AddComponent<UIRect>();
        root.AddComponent<Button>();
        root.AddComponent<OnButtonDisable>();

        // With no text below the button there is nothing to grey, and within two frames the
        // component must be gone from the object.
        _world.Step(2);

        Assert.Null(root.GetComponent<OnButtonDisable>());
    }

    [Fact]
    public void A_group_transition_skips_a_group_without_image_and_recolours_the_others()
    {
        var root = new SceneObject("Tab");
        root.AddComponent<UIRect>();
        var image = UIFactory.Panel("Bg", root.Transform, Vector2.Zero, new Vector2(10, 10), Color.White);
        var mark = UIFactory.Panel("Mark", root.Transform, Vector2.Zero, new Vector2(10, 10), Color.White);
        var text = UIFactory.Label("Label", root.Transform, Vector2.Zero, new Vector2(10, 10), "x");
        var transition = root.AddComponent<ButtonGroupTransition>();
        // This group has no image and stands first in the list, so a failure on it would keep the
        // two groups after it from being handled.
        transition.image.Add(new ButtonGroupTransition.ImageGroup { transition = ButtonGroupTransition.ImageTransition.Visable });
        transition.image.Add(new ButtonGroupTransition.ImageGroup
        {
            transition = ButtonGroupTransition.ImageTransition.ColorTint,
            image = image,
            SelectedColor = Color.Green,
            NormalColor = Color.Gray,
        });
        transition.image.Add(new ButtonGroupTransition.ImageGroup { transition = ButtonGroupTransition.ImageTransition.Visable, image = mark });
        transition.text.Add(new ButtonGroupTransition.TextGroup { text = text, FontSelectedColor = Color.Yellow, FontNormalColor = Color.Black });

        // Selecting applies all the usable groups in one call: the tinted image turns green, the
        // Visable one is switched on and the text turns yellow. Unselecting is the exact reverse,
        // with the mark's object switched off instead of recoloured.
        transition.OnSelected();
        Assert.Equal((Color.Green, true, Color.Yellow), (image.Color, mark.SceneObject.ActiveSelf, text.Color));
        transition.OnUnSelected();
        Assert.Equal((Color.Gray, false, Color.Black), (image.Color, mark.SceneObject.ActiveSelf, text.Color));
    }

    [Fact]
    public void Toggle_images_follow_the_toggle_and_binding_twice_shows_the_same()
    {
        var root = new SceneObject("Toggle");
        root.AddComponent<UIRect>();
        var toggle = root.AddComponent<Toggle>();
        var on = UIFactory.Panel("On", root.Transform, Vector2.Zero, new Vector2(10, 10), Color.White);
        var off = UIFactory.Panel("Off", root.Transform, Vector2.Zero, new Vector2(10, 10), Color.White);
        var represent = root.AddComponent<ToggleRepresent>();
        represent.imgOn = on;
        represent.imgOff = off;
        _world.Step();
        // Binding explicitly after a frame has run covers a component that is already bound. A
        // repeated listener must give the same pictures, so it has to set them from the toggle's
        // state and not flip them.
        represent.BindDefaultListener();

        // Both values are assigned in turn, so the images' starting state alone cannot satisfy the
        // two checks. Exactly one image is active after either change.
        toggle.IsOn = false;
        Assert.Equal((false, true), (on.SceneObject.ActiveSelf, off.SceneObject.ActiveSelf));
        toggle.IsOn = true;
        Assert.Equal((true, false), (on.SceneObject.ActiveSelf, off.SceneObject.ActiveSelf));
    }
}
