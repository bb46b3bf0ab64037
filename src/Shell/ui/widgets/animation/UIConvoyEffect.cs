/*
 * Select puts the highlight on a target, plays its clip and starts a tween whose updates keep the
 * highlight on the target; when the tween completes, Reveal hides the highlight and turns on the
 * chosen level's object, with its sound and clip. Light and Fade switch the highlight on and off,
 * and both hide the level objects. Levels count from 1, so level n is at index n - 1 of levelGO
 * and LevelSoundIds.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>A highlight that passes over a target and then reveals the object of the chosen level with its sound.</summary>
[LuaExport]
public sealed class UIConvoyEffect : Component
{
    /// <summary>Sound-bank event ids of levels 1 to 3; a higher level has none.</summary>
    public static readonly int[] LevelSoundIds = [1164, 1165, 1166];

    public SceneObject? lightChoose;

    public List<SceneObject> levelGO = [];

    public void Fade()
    {
        lightChoose?.SetActive(false);
        SetLevels(false);
    }

    public void Light()
    {
        lightChoose?.SetActive(true);
        SetLevels(false);
    }

    public void LightPassby(Transform target)
    {
        Light();
        Transform.Position = target.Position;
    }

    public void Select(Transform target, int nLevel)
    {
        // With three level objects, 0 and 4 are ignored and the screen stays as it was.
        if (nLevel <= 0 || nLevel > levelGO.Count)
        {
            return;
        }

        LightPassby(target);
        lightChoose?.GetComponent<ClipPlayer>()?.Play();
        var tween = Tweens.ToFloat(() => Transform.LocalScale.X, x => Transform.LocalScale = Transform.LocalScale with { X = x }, 1, 0.8f);
        tween.SetTarget(Transform);
        tween.OnUpdate(() =>
        {
            // A target can be destroyed while the tween runs; the highlight then stays where it
            // last was.
            if (!target.IsDestroyed)
            {
                Transform.Position = target.Position;
            }
        });
        tween.OnComplete(() => Reveal(nLevel));
    }

    private void Reveal(int nLevel)
    {
        // The tween can complete after this component is destroyed.
        if (IsDestroyed)
        {
            return;
        }

        Fade();
        var level = levelGO[nLevel - 1];
        level.SetActive(true);
        if (nLevel <= LevelSoundIds.Length)
        {
            UIModule.PlaySound(LevelSoundIds[nLevel - 1]);
        }

        level.GetComponent<ClipPlayer>()?.Play();
    }

    private void SetLevels(bool active)
    {
        foreach (var level in levelGO)
        {
            if (!level.IsDestroyed)
            {
                level.SetActive(active);
            }
        }
    }
}
