/*
 * Turns fly-text events of an NPC into strings and releases them one at a time. FlyText composes
 * the string and SetFlyTextValue queues it with its slot and type; Update, which counts down by
 * Time.Delta and so expects one call per frame, takes the oldest entry once the wait is over and
 * hands it to CastFlyText. That looks up the colour and animation of the type and plays the text
 * on the canvas. The flag isProcessQueueEmpty lets Update return at once while nothing waits.
 */
using System.Text;
using Vamtquist.Scripting;
using FlyType = Vamtquist.GameDefine.NPC_FLYCHAR_TYPE;

namespace Vamtquist;

/// <summary>
/// One NPC's waiting fly texts: at most five wait, and they leave at least 0.15 s apart for the fly-text canvas.
/// </summary>
[LuaExport]
public sealed class NpcFlyText
{
    private const float Spacing = 0.15f;

    /// <summary>
    /// Shared by all instances and reused to save allocations, so FlyText must not run on two
    /// threads at once.
    /// </summary>
    private static readonly StringBuilder _ShowText = new(16);

    public bool isProcessQueueEmpty = true;
    /// <summary>
    /// Seconds left before the next text may leave; it does not run down while the queue is idle.
    /// </summary>
    public float fWaitTime;
    public readonly Queue<(NpcSlot slot, string text, FlyType type)> cmdFunc = new();

    /// <summary>Composes the text of a fly-text event; types without a text show nothing.</summary>
    public void FlyText(NpcSlot slot, long nType, long nValue)
    {
        // The builder still holds the text of the previous call, from whichever NPC that was.
        _ShowText.Clear();
        var type = (FlyType)(int)nType;
        switch (type)
        {
            case FlyType.emNPC_FLYCHAR_TYPE_HIT_NORMAL or FlyType.emNPC_FLYCHAR_TYPE_HIT_DEADLY
                or FlyType.emNPC_FLYCHAR_TYPE_HURT_NORMAL or FlyType.emNPC_FLYCHAR_TYPE_HURT_DEADLY:
                _ShowText.Append(nValue);
                break;
            case FlyType.emNPC_FLYCHAR_TYPE_CURE:
                _ShowText.Append(LanguageModule.Format(LanguageModule.szNPC_FLYCHAR_TYPE_CURE ?? "+{0}", nValue));
                break;
            case FlyType.emNPC_FLYCHAR_ADD_EXP:
                // The type is passed as a second argument that a language text may use; the
                // fallback shows just the value.
                _ShowText.Append(LanguageModule.Format(LanguageModule.szNPC_FLYCHAR_ADD_EXP ?? "{0}", nValue, type));
                break;
            default:
                // Null comes back both for a type without a fixed text and for one whose language
                // text is missing; either way nothing is queued.
                if (FixedText(type) is not { } fixedText)
                {
                    return;
                }

                _ShowText.Append(fixedText);
                break;
        }

        SetFlyTextValue(slot, _ShowText.ToString(), type);
    }

    /// <summary>A sixth waiting text drops the oldest and is itself not queued.</summary>
    public void SetFlyTextValue(NpcSlot slot, string text, FlyType type)
    {
        // After this branch four texts are left, so the next one is accepted again.
        if (cmdFunc.Count >= 5)
        {
            cmdFunc.Dequeue();
            return;
        }

        cmdFunc.Enqueue((slot, text, type));
        isProcessQueueEmpty = false;
    }

    public static void CastFlyText(NpcSlot slot, string text, FlyType type)
    {
        FlyTextConfigOf(type, out UESNpcFlyTextSet.FlyTextConfig? row);
        // A type without a row is skipped silently, though Update has already taken it from the
        // queue and still starts the wait.
        if (row is { } config)
        {
            UESNpcFlyTextSet.PlayFlyText(slot, text, config.color, config.AnimationClip);
        }
    }

    public void Update()
    {
        if (isProcessQueueEmpty)
        {
            return;
        }

        // Reached when Clear has emptied the queue, as it leaves the flag untouched.
        if (cmdFunc.Count == 0)
        {
            isProcessQueueEmpty = true;
            return;
        }

        if (fWaitTime <= 0)
        {
            var (slot, text, type) = cmdFunc.Dequeue();
            CastFlyText(slot, text, type);
            // The wait restarts at the full spacing, and this frame's time is taken off below: at
            // 0.05 s a frame, 0.15 runs out in about three frames.
            fWaitTime = Spacing;
            if (cmdFunc.Count == 0)
            {
                // Returning here leaves the wait at 0.15, so a text queued later, even after a
                // long pause, first waits that long.
                isProcessQueueEmpty = true;
                return;
            }
        }

        fWaitTime -= Time.Delta;
    }

    /// <summary>Drops the waiting texts and stops the playing ones of the slot.</summary>
    public void Clear(NpcSlot slot)
    {
        // Empties the whole queue, whatever slot the entries carry; the slot matters just for the
        // texts already playing.
        cmdFunc.Clear();
        UESNpcFlyTextSet.StopFlyText(slot);
    }

    private static string? FixedText(FlyType type) => type switch
    {
        FlyType.emNPC_FLYCHAR_TYPE_HIT_MISS => LanguageModule.szNPC_FLYCHAR_TYPE_HIT_MISS,
        FlyType.emNPC_FLYCHAR_TYPE_HURT_MISS => LanguageModule.szNPC_FLYCHAR_TYPE_HURT_MISS,
        FlyType.emNPC_FLYCHAR_TYPE_HIT_RESIST => LanguageModule.szNPC_FLYCHAR_TYPE_HIT_RESIST,
        FlyType.emNPC_FLYCHAR_TYPE_HURT_RESIST => LanguageModule.szNPC_FLYCHAR_TYPE_HURT_RESIST,
        FlyType.emNPC_FLYCHAR_TYPE_HIT_CLEAR => LanguageModule.szNPC_FLYCHAR_TYPE_HIT_CLEAR,
        FlyType.emNPC_FLYCHAR_TYPE_HURT_CLEAR => LanguageModule.szNPC_FLYCHAR_TYPE_HURT_CLEAR,
        FlyType.emNPC_FLYCHAR_JINGHUO => LanguageModule.szNPC_FLYCHAR_JINGHUO,
        FlyType.emNPC_FLYCHAR_TYPE_HIT_BLOCK => LanguageModule.szNPC_FLYCHAR_TYPE_HIT_BLOCK,
        FlyType.emNPC_FLYCHAR_TYPE_HURT_BLOCK => LanguageModule.szNPC_FLYCHAR_TYPE_HURT_BLOCK,
        _ => null,
    };

    /// <summary>The row of a type; none without a loaded table or a row for it.</summary>
    private static void FlyTextConfigOf(FlyType type, out UESNpcFlyTextSet.FlyTextConfig? row)
    {
        // Rows start at type 1: type 1 reads row 0, while type 0 gives -1 and finds no row.
        int index = (int)type - 1;
        row = UESNpcFlyTextSet.config is { } all && index >= 0 && index < all.Length ? all[index] : null;
    }
}
