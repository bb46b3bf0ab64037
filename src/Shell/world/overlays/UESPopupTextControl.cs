/*
 * Shows popup texts that play a named clip once while following the screen point of an NpcSlot.
 * StartController verifies the template, indexes the clips by name and pre-creates texts; Play
 * then takes a text from m_Free, or clones one, and files it under its slot in m_PopupTextDict.
 * OnLateFrame anchors the playing texts and returns the finished ones to m_Free, while Stop and
 * StopAll return them early. Play does nothing until EvaluateReady has found both cameras, the
 * parent rectangle, a verified template and at least one clip.
 */
using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// A screen-space controller of popup texts: each text plays a named clip once, anchored to its NPC's screen
/// point. Free texts are reused lowest creation index first whenever the queue runs dry, so the newest are the
/// first to be trimmed.
/// </summary>
[LuaExport]
public class UESPopupTextControl : Component
{
    /// <summary>
    /// Both bounds are inclusive: charSize accepts lengths 1 and 25 and refuses 0 and 26.
    /// </summary>
    public const int s_MinCharSize = 1;
    public const int s_MaxCharSize = 25;

    /// <summary>
    /// Slots whose lists ran empty during the current OnLateFrame, removed after the dictionary has
    /// been walked. The list is static and so shared by all controllers, which is why it must be
    /// empty again when that method ends.
    /// </summary>
    private static readonly List<NpcSlot> s_RemoveSlotList = [];

    public UIRect? m_TextParentRect;
    public SceneObject? m_CloneTemplate;
    public int preCount;
    /// <summary>
    /// StartController edits this list itself, dropping null clips and later clips that repeat a
    /// name.
    /// </summary>
    public List<AnimationClip> m_AnimClipList = [];

    [NonSerialized]
    public Camera? m_MainCamera;

    [NonSerialized]
    public Camera? m_UICamera;

    [NonSerialized]
    public bool m_CloneVerifySuccess;

    [NonSerialized]
    public string m_CharSize = "1234567890";

    [NonSerialized]
    public Dictionary<string, AnimationClip> m_AnimDict = [];

    /// <summary>
    /// Cached by EvaluateReady; assigning m_TextParentRect directly does not refresh it.
    /// </summary>
    [NonSerialized]
    public bool m_IsReady;

    /// <summary>
    /// Keys compare by reference, so two slot objects never share a list even if they count as
    /// equal.
    /// </summary>
    [NonSerialized]
    public Dictionary<NpcSlot, List<UESPopupText>> m_PopupTextDict = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Emptied lists kept for the next slot that Play has to register, which saves an allocation.
    /// </summary>
    [NonSerialized]
    public List<List<UESPopupText>> m_EmptyList = [];

    [NonSerialized]
    public CreationOrderPool<UESPopupText> m_Free = new(static text => text.layerIdx);

    /// <summary>
    /// The highest creation index handed out; Create increments it first, so from -1 the first text
    /// gets 0.
    /// </summary>
    [NonSerialized]
    public int m_MaxIdx = -1;

    // The plates of the heads-up display that texts keep clear of, in the rectangle's space, for this frame.
    [NonSerialized]
    private List<Rect> _keepOuts = [];

    public Camera? mainCamera
    {
        get => m_MainCamera;
        set
        {
            m_MainCamera = value;
            EvaluateReady();
        }
    }

    public Camera? uiCamera
    {
        get => m_UICamera;
        set
        {
            m_UICamera = value;
            EvaluateReady();
        }
    }

    public string charSize
    {
        get => m_CharSize;
        set
        {
            // A null string counts as length 0 and is refused like an empty one, so the old value
            // stays.
            int length = value?.Length ?? 0;
            if (length is < s_MinCharSize or > s_MaxCharSize)
            {
                DebugEx.LogError(string.Format(CultureInfo.InvariantCulture,
                    "Qemru: 设置 charSize 失败, 值超过有效值范围, 请立即检查! {0} | {1} | {2} | {3}", SceneObject.Name,
                    length, s_MinCharSize, s_MaxCharSize));
                return;
            }

            m_CharSize = value!;
            OnCharSizeChange();
        }
    }

    public int FreeCount => m_Free.Count;

    public Queue<UESPopupText> m_PoolList => m_Free.Queue;

    public SortedList<int, UESPopupText> m_SortedPoolList => m_Free.Sorted;

    public void Play(NpcSlot? slot, string? text, Color color, string? clipName)
    {
        if (!m_IsReady || !IsActiveAndEnabled || slot is null || string.IsNullOrEmpty(text)
            || string.IsNullOrEmpty(clipName) || !m_AnimDict.TryGetValue(clipName, out AnimationClip? clip))
        {
            return;
        }

        if (!m_PopupTextDict.TryGetValue(slot, out List<UESPopupText>? list))
        {
            if (m_EmptyList.Count > 0)
            {
                list = m_EmptyList[^1];
                m_EmptyList.RemoveAt(m_EmptyList.Count - 1);
            }
            else
            {
                list = [];
            }

            m_PopupTextDict[slot] = list;
        }

        UESPopupText? popup = TakeFree();
        if (popup is null)
        {
            // A newly registered slot now holds an empty list, which the next OnLateFrame removes.
            return;
        }

        popup.Init(text, color);
        list.Add(popup);
        if (popup.animCtrl is { } player)
        {
            // The clip is added for this run only; m_ClipName remembers it so that GiveBack can
            // remove it again.
            player.AddClip(clip, clipName);
            player.WrapMode = WrapMode.Once;
            player.Play(clipName);
            player.Time = 0;
            popup.m_ClipName = clipName;
        }
    }

    public void Stop(NpcSlot slot)
    {
        if (!m_PopupTextDict.Remove(slot, out List<UESPopupText>? list))
        {
            return;
        }

        foreach (UESPopupText popup in list)
        {
            GiveBack(popup);
        }

        // Lists must be empty before they enter m_EmptyList, because Play reuses them without
        // clearing.
        list.Clear();
        m_EmptyList.Add(list);
    }

    public void StopAll()
    {
        foreach (List<UESPopupText> list in m_PopupTextDict.Values)
        {
            foreach (UESPopupText popup in list)
            {
                GiveBack(popup);
            }

            list.Clear();
            m_EmptyList.Add(list);
        }

        m_PopupTextDict.Clear();
    }

    /// <summary>Keeps the free texts of creation index below the count; nothing while that many or fewer are free.</summary>
    public void Clear(int cacheCount)
    {
        if (cacheCount < 0 || cacheCount >= FreeCount)
        {
            return;
        }

        // Playing texts go back first so that the trim covers them too; the check above counted
        // only those already free.
        StopAll();
        // The index restarts from what was kept: if KeepBelow returns 4, m_MaxIdx becomes 3 and
        // the next text created gets 4.
        m_MaxIdx = m_Free.KeepBelow(cacheCount, static popup =>
        {
            popup.SceneObject.SetActive(false);
            popup.SceneObject.Destroy();
        }) - 1;
    }

    public void OnCharSizeChange()
    {
    }

    public void OnMovieFontChange()
    {
    }

    protected override void OnStart() => StartController();

    /// <summary>Verifies the template, indexes the clips and, when ready, creates the first texts.</summary>
    protected void StartController()
    {
        m_CloneVerifySuccess = VerifyTemplate();
        if (!m_CloneVerifySuccess)
        {
            DebugEx.LogError("Qemru: 克隆模板校验失败, 请立即检查! | " + SceneObject.Name + " | " + m_CloneTemplate?.Name);
        }

        m_AnimDict.Clear();
        for (int i = 0; i < m_AnimClipList.Count; i++)
        {
            AnimationClip? clip = m_AnimClipList[i];
            if (clip is null || !m_AnimDict.TryAdd(clip.Name, clip))
            {
                // Stepping back keeps the clip that moves into this position from being skipped.
                // For a repeated name the first clip wins.
                m_AnimClipList.RemoveAt(i--);
            }
        }

        // Has to follow the template check and the indexing, since readiness depends on both.
        EvaluateReady();
        if (!m_IsReady)
        {
            // With a camera still missing no texts are pre-created; once it is set, Play clones
            // them on demand.
            return;
        }

        for (int i = 0; i < preCount; i++)
        {
            UESPopupText? popup = Create();
            if (popup is not null)
            {
                m_Free.Queue.Enqueue(popup);
            }
        }
    }

    protected override void OnLateFrame()
    {
        if (m_PopupTextDict.Count == 0)
        {
            MovePoolToSorted();
            return;
        }

        // Computed once per frame and used for every slot, as are the keep-out plates.
        var toRect = OverlaySet.MapInto(m_TextParentRect, m_UICamera);
        if (m_TextParentRect is not null)
        {
            OverlayKeepOut.InRect(toRect, _keepOuts);
        }

        foreach (var (slot, list) in m_PopupTextDict)
        {
            Vector2 anchor = OverlaySet.ToLocal(m_TextParentRect, toRect, slot.FlyTextScreenPoint);
            for (int i = 0; i < list.Count; i++)
            {
                UESPopupText popup = list[i];
                if (popup.animCtrl is { IsPlaying: true })
                {
                    // The clip has written a fresh offset, so adding gives the final place: offset
                    // (0, 30) and anchor (200, 100) make (200, 130). Without that rewrite the
                    // anchor would pile up frame after frame.
                    popup.UpdatePosition(anchor.X, anchor.Y);
                    KeepInside(popup);
                    continue;
                }

                // A text without a player also lands here and counts as finished.
                GiveBack(popup);
                list.RemoveAt(i--);
            }

            if (list.Count == 0)
            {
                s_RemoveSlotList.Add(slot);
            }
        }

        foreach (NpcSlot slot in s_RemoveSlotList)
        {
            if (m_PopupTextDict.Remove(slot, out List<UESPopupText>? list))
            {
                m_EmptyList.Add(list);
            }
        }

        s_RemoveSlotList.Clear();
        if (m_PopupTextDict.Count == 0)
        {
            MovePoolToSorted();
        }
    }

    private void MovePoolToSorted() => m_Free.SortAll();

    private UESPopupText? TakeFree() => m_Free.Take() ?? Create();

    /// <summary>
    /// Parks a playing text off the screen for this frame while it would reach out of the rectangle or under a plate
    /// that keeps overlays out; the clip writes its offset again next frame, so it shows again as soon as it fits.
    /// </summary>
    private void KeepInside(UESPopupText popup)
    {
        if (m_TextParentRect is { } parent && popup.m_Rect is { } rect
            && !OverlayBounds.FitsAt(rect, parent, rect.AnchoredPosition, _keepOuts))
        {
            popup.SetVisable(false);
        }
    }

    /// <summary>
    /// Unloads the clip, parks the text off the screen and frees it. The object stays active, and
    /// the caller must take the text out of its slot's list, or it would be both free and in use.
    /// </summary>
    private void GiveBack(UESPopupText popup)
    {
        if (popup.animCtrl is { } player && popup.m_ClipName is { } name)
        {
            player.RemoveClip(name);
            popup.m_ClipName = null;
        }

        popup.SetVisable(false);
        m_Free.Add(popup);
    }

    private UESPopupText? Create()
    {
        if (m_CloneTemplate is null || m_TextParentRect is null)
        {
            return null;
        }

        SceneObject obj = SceneObject.Instantiate(m_CloneTemplate, m_TextParentRect);
        obj.SetActive(true);
        UESPopupText? popup = obj.GetComponent<UESPopupText>();
        if (popup is null)
        {
            return null;
        }

        // The index is taken only once the component is found, so a failed clone uses up no
        // number.
        popup.layerIdx = ++m_MaxIdx;
        popup.SetVisable(false);
        return popup;
    }

    private bool VerifyTemplate() =>
        m_CloneTemplate?.GetComponent<UESPopupText>() is { animCtrl: not null, movieText: not null };

    private void EvaluateReady() =>
        m_IsReady = !EngineObject.IsAbsent(m_MainCamera) && !EngineObject.IsAbsent(m_UICamera)
            && m_TextParentRect is not null && m_CloneVerifySuccess && m_AnimDict.Count > 0;
}
