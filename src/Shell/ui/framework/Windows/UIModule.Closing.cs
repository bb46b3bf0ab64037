using System.Collections;
using Vamtquist.Engine;

namespace Vamtquist;

public sealed partial class UIModule
{
    private readonly Dictionary<string, Routine> _DestroyCoroutine = [];

    /// <summary>Names never destroyed by the timer.</summary>
    public readonly HashSet<string> DestroyCoroutineWhiteList = ["UIHudRightSkill"];

    /// <summary>Takes the window off the popup stack (the popups above move down a slot) and hides it.</summary>
    public static void Close(string name)
    {
        if (GetUI(name) is not { } view)
        {
            return;
        }

        TakeOffStack(name);
        view.Hide();
    }

    /// <summary>The view's report of a close: starts the window's auto-destroy timer when the settings want one.</summary>
    public void OnCloseUI(string name)
    {
        if (!QualityModule.CheckUseAutoDestroyUI() || DestroyCoroutineWhiteList.Contains(name))
        {
            return;
        }

        UnRegisteAutoDestroy(name);
        _DestroyCoroutine[name] = StartRoutine(DestroyByTime(name));
    }

    public static void UnRegisteAutoDestroy(string name)
    {
        if (_Instance is { IsDestroyed: false } module && module._DestroyCoroutine.Remove(name, out Routine? timer))
        {
            module.StopRoutine(timer);
        }
    }

    public static Routine? GetDestoryCoroutine(string name) =>
        _Instance is { IsDestroyed: false } module && module._DestroyCoroutine.TryGetValue(name, out Routine? timer)
            ? timer
            : null;

    public static IEnumerator DestroyByTime(string name)
    {
        yield return new WaitSeconds(QualityModule.GetUseAutoDestroyUIDelay());
        if (QualityModule.CheckUseAutoDestroyUI() && GetUI(name) is { } view)
        {
            view.CallLuaDestroyUI(name);
            _Instance?._DestroyCoroutine.Remove(name);
        }
    }

    /// <summary>Destroys the window at the end of the frame; a popup leaves the stack as on a close.</summary>
    public static void DestroyUI(string name)
    {
        UnRegisteAutoDestroy(name);
        if (GetUI(name) is not { } view)
        {
            return;
        }

        TakeOffStack(name);
        view.Transform.SetParent(null, keepWorldPose: true);
        view.SceneObject.Destroy();
        _UIViewMap.Remove(name);
        ReleaseCacheEntry(name);
    }

    /// <summary>Destroys every window and forgets all popups and timers.</summary>
    public void Clear()
    {
        StopAllRoutines();
        _DestroyCoroutine.Clear();
        _UIViewStack.Clear();
        foreach (KeyValuePair<string, UIView> pair in _UIViewMap)
        {
            try
            {
                pair.Value.SceneObject.Destroy();
            }
            catch (DestroyedObjectException e)
            {
                LogHelper.ERROR(Context, "Failed to clear ui: " + e);
            }

            ReleaseCacheEntry(pair.Key);
        }

        _UIViewMap.Clear();
    }

    private static void TakeOffStack(string name)
    {
        if (!_UIViewStack.Contains(name))
        {
            return;
        }

        PushGOFront(name);
        _UIViewStack.RemoveAt(_UIViewStack.Count - 1);
    }
}
