using System.Globalization;

namespace Vamtquist;

public sealed partial class UIPanel
{
    /// <summary>The frame loads in flight per animation; a later call on the same animation supersedes them.</summary>
    private readonly Dictionary<UIAnimation, FrameBatch> _frameBatches = [];

    public void UIAnimation_SetSprites(
        string key, string? prefix, int width, int first, int last, string? type, float interval = 0.05f, bool loop = true) =>
        UIAnimation_SetSpritesSync(key, prefix, width, first, last, type, interval, loop);

    /// <summary>
    /// Loads the numbered frames prefix + number (zero-padded to the width) + "." + type into the frame animation
    /// at the key, adding one when the object has none. Frames are appended in the order of their numbers; those
    /// of a call superseded by a later one on the same animation are dropped.
    /// </summary>
    public void UIAnimation_SetSpritesSync(
        string key, string? prefix, int width, int first, int last, string? type, float interval = 0.05f, bool loop = true)
    {
        if (string.IsNullOrEmpty(prefix) || string.IsNullOrEmpty(type) || last < first)
        {
            return;
        }

        UIAnimation? animation = GetUIAnimation(key);
        if (animation is null)
        {
            if (GetObject(key) is not { } obj)
            {
                return;
            }

            animation = obj.AddComponent<UIAnimation>();
        }
        else
        {
            animation.Enabled = true;
            animation.Clear();
        }

        var batch = new FrameBatch(first, last - first + 1);
        _frameBatches[animation] = batch;
        MultiReferenceLoader holder = animation.SceneObject.AddMissingComponent<MultiReferenceLoader>();
        for (int n = first; n <= last; n++)
        {
            int frame = n;
            string number = frame.ToString(CultureInfo.InvariantCulture);
            string path = prefix + number.PadLeft(width, '0') + "." + type;
            LoadHeld(holder, number, path, result => OnFrameLoaded(animation, batch, holder, frame, number, result));
        }

        animation._Interval = interval;
        animation._Loop = loop;
    }

    public void ButtonGroup_SetSprite(string key, int group, string? selectedPath, string? normalPath) =>
        ButtonGroup_SetSpriteSync(key, group, selectedPath, normalPath);

    /// <summary>
    /// Loads the selected and normal sprites of one image group (from 1) of the button's group look. Each group
    /// holds its own two loaders, so one group's request leaves another's sprites referenced.
    /// </summary>
    public void ButtonGroup_SetSpriteSync(string key, int group, string? selectedPath, string? normalPath)
    {
        if (GetButton(key)?.GetComponent<ButtonGroupTransition>() is not { } transition
            || group < 1 || group > transition.image.Count)
        {
            return;
        }

        ButtonGroupTransition.ImageGroup images = transition.image[group - 1];
        MultiReferenceLoader holder = transition.SceneObject.AddMissingComponent<MultiReferenceLoader>();
        string suffix = "/" + group.ToString(CultureInfo.InvariantCulture);
        LoadGroupSprite(transition, holder, "SelectedSprite" + suffix, selectedPath, sprite => images.SelectedSprite = sprite);
        LoadGroupSprite(transition, holder, "NormalSprite" + suffix, normalPath, sprite => images.NormalSprite = sprite);
    }

    /// <summary>
    /// Loads in the background and holds the loader under the key; a failure answered before the load returns is
    /// handled once the loader is held, so its release finds it.
    /// </summary>
    private static void LoadHeld(MultiReferenceLoader holder, string holdKey, string path, Action<object?> done)
    {
        bool held = false;
        bool early = false;
        object? earlyResult = null;
        CommonLoader loader = LoaderManager.Load(path, LoaderMode.Async, result =>
        {
            if (held)
            {
                done(result);
                return;
            }

            early = true;
            earlyResult = result;
        });
        holder.SetLoader(holdKey, loader);
        held = true;
        if (early)
        {
            done(earlyResult);
        }
    }

    private static void LoadGroupSprite(
        ButtonGroupTransition transition, MultiReferenceLoader holder, string holdKey, string? path, Action<Sprite?> set)
    {
        if (string.IsNullOrEmpty(path))
        {
            set(ResourceGlobal._UnknownSprite);
            return;
        }

        LoadHeld(holder, holdKey, path, result =>
        {
            if (transition.IsDestroyed)
            {
                return;
            }

            if (result is null)
            {
                set(ResourceGlobal._UnknownSprite);
                holder.SetLoader(holdKey, null);
                return;
            }

            set(result as Sprite);
        });
    }

    private void OnFrameLoaded(
        UIAnimation animation, FrameBatch batch, MultiReferenceLoader holder, int number, string holdKey, object? result)
    {
        if (animation.IsDestroyed || !_frameBatches.TryGetValue(animation, out FrameBatch? current) || current != batch)
        {
            return;
        }

        Sprite? sprite = result as Sprite;
        if (result is null)
        {
            sprite = ResourceGlobal._UnknownSprite;
            holder.SetLoader(holdKey, null);
        }

        batch.Arrive(number, sprite, animation);
        if (batch.IsComplete)
        {
            _frameBatches.Remove(animation);
        }
    }

    /// <summary>The frames of one call, appended in number order as soon as every earlier one has arrived.</summary>
    private sealed class FrameBatch(int first, int count)
    {
        private readonly Sprite?[] _sprites = new Sprite?[count];
        private readonly bool[] _arrived = new bool[count];
        private int _next;

        public bool IsComplete => _next == count;

        public void Arrive(int number, Sprite? sprite, UIAnimation animation)
        {
            _sprites[number - first] = sprite;
            _arrived[number - first] = true;
            while (_next < count && _arrived[_next])
            {
                if (_sprites[_next] is { } ready)
                {
                    animation.AddSprite(ready);
                }

                _sprites[_next] = null;
                _next++;
            }
        }
    }
}
