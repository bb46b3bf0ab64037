/*
 * Switches configured images and texts between a selected and a normal look. Both public entry
 * points go through one method that walks the two lists and writes the look for the requested
 * state. No current state is stored, so repeating a call writes the same values again, and the
 * looks stay as authored until the first call.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The selected and normal looks of a group of images and texts, switched by the panel.</summary>
[LuaExport]
public sealed class ButtonGroupTransition : Component
{
    public enum ImageTransition
    {
        None = 0,
        ColorTint = 1,
        SpriteSwap = 2,
        Visable = 3,
    }

    public List<ImageGroup> image = [];

    public List<TextGroup> text = [];

    public void OnSelected() => Apply(selected: true);

    public void OnUnSelected() => Apply(selected: false);

    private void Apply(bool selected)
    {
        foreach (var group in image)
        {
            // A missing or destroyed image skips only its own entry; the rest of the group still
            // changes.
            if (group.image is not { IsDestroyed: false } img)
            {
                continue;
            }

            // None has no case, so such an image is left untouched in both states.
            switch (group.transition)
            {
                case ImageTransition.ColorTint:
                    img.Color = selected ? group.SelectedColor : group.NormalColor;
                    break;
                case ImageTransition.SpriteSwap:
                    img.OverrideSprite = selected ? group.SelectedSprite : group.NormalSprite;
                    break;
                case ImageTransition.Visable:
                    // This toggles the whole object, not just the image, so anything parented
                    // under it disappears with it when unselected.
                    img.SceneObject.SetActive(selected);
                    break;
            }
        }

        foreach (var group in text)
        {
            if (group.text is { IsDestroyed: false } label)
            {
                label.Color = selected ? group.FontSelectedColor : group.FontNormalColor;
            }
        }
    }

    /// <summary>One image and its two looks.</summary>
    public sealed class ImageGroup
    {
        public ImageTransition transition;

        public Image? image;

        /// <summary>
        /// White on both sides means a ColorTint entry with no colours set turns its image white in
        /// either state.
        /// </summary>
        public Color NormalColor = Color.White;

        public Color SelectedColor = Color.White;

        public Sprite? NormalSprite;

        public Sprite? SelectedSprite;
    }

    /// <summary>One text and its two colours.</summary>
    public sealed class TextGroup
    {
        public Label? text;

        public Color FontNormalColor = Color.White;

        public Color FontSelectedColor = Color.White;
    }
}
