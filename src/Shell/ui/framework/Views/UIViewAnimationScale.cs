using Vamtquist.Engine;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Opens a window by growing and fading in its direct children, and closes it the other way round.
/// </summary>
[LuaExport]
[LuaPatchable]
public sealed class UIViewAnimationScale : Component
{
    /// <summary>Seconds; 0 opens at once.</summary>
    public float _OpenTime = 0.3f;

    /// <summary>Seconds; 0 closes at once.</summary>
    public float _CloseTime = 0.1f;

    /// <summary>The children's scale at the start of an opening and at the end of a closing.</summary>
    public float _InitScale = 0.8f;

    private readonly List<Transform> _ChildTrans = [];
    private readonly List<UIGroup> _CanvasGroups = [];
    private TweenSequence? _OpenSequence;
    private TweenSequence? _CloseSequence;
    private Action? _CloseComplete;

    /// <summary>The animation's state; idle 0, openning 1, closing 2.</summary>
    public enum State
    {
        idle = 0,
        openning = 1,
        closing = 2,
    }

    public State m_enumState { get; private set; }

    public const string OpenSoundKey = "TLWindowOpen";

    /// <summary>The window root.</summary>
    public UIRect? m_rectTrans { get; private set; }

    public void PlayShow(Action? completion)
    {
        UIModule.PlaySound(AudioModule.GetSoundID(OpenSoundKey));
        if (_OpenTime == 0)
        {
            // A window closed with the animation would otherwise reopen at the closing's end look.
            SetChildren(1f, 1f);
            completion?.Invoke();
            m_enumState = State.idle;
            return;
        }

        m_enumState = State.openning;
        SetChildren(_InitScale, 0f);
        TweenSequence sequence = Build(1f, 1f, _OpenTime);
        _OpenSequence = sequence;
        sequence.OnComplete(() =>
        {
            // A finished sequence goes back to the pool and may be handed to someone else: forget it.
            if (ReferenceEquals(_OpenSequence, sequence))
            {
                _OpenSequence = null;
            }

            if (m_enumState == State.openning)
            {
                m_enumState = State.idle;
            }
        });
        sequence.Play();
        completion?.Invoke();
    }

    public void PlayHide(Action? completion)
    {
        if (_CloseTime == 0)
        {
            completion?.Invoke();
            m_enumState = State.idle;
            return;
        }

        m_enumState = State.closing;
        SetChildren(1f, 1f);
        TweenSequence sequence = Build(_InitScale, 0f, _CloseTime);
        _CloseSequence = sequence;
        _CloseComplete = completion;
        sequence.OnComplete(() =>
        {
            if (ReferenceEquals(_CloseSequence, sequence))
            {
                _CloseSequence = null;
            }

            EndClosing();
        });
        sequence.Play();
    }

    public void FinishHideNow()
    {
        if (_CloseSequence is { } sequence)
        {
            _CloseSequence = null;
            sequence.Complete();
        }

        EndClosing();
    }

    public void FinishShowNow()
    {
        if (_OpenSequence is not { } sequence)
        {
            return;
        }

        _OpenSequence = null;
        sequence.Complete();
        if (m_enumState == State.openning)
        {
            m_enumState = State.idle;
        }
    }

    protected override void OnCreated()
    {
        m_rectTrans = Transform as UIRect;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.GetChild(i);
            _ChildTrans.Add(child);
            _CanvasGroups.Add(child.SceneObject.GetComponent<UIGroup>() ?? child.SceneObject.AddComponent<UIGroup>());
        }
    }

    /// <summary>A window destroyed mid-animation stops its sequences, whose completions would reach a dead window.</summary>
    protected override void OnReleased()
    {
        _OpenSequence?.Kill();
        _CloseSequence?.Kill();
        _OpenSequence = null;
        _CloseSequence = null;
        _CloseComplete = null;
    }

    // The close completion runs exactly once, whichever of the sequence's end and a forced finish comes first.
    private void EndClosing()
    {
        if (m_enumState != State.closing)
        {
            return;
        }

        m_enumState = State.idle;
        Action? done = _CloseComplete;
        _CloseComplete = null;
        done?.Invoke();
    }

    private TweenSequence Build(float scale, float alpha, float seconds)
    {
        TweenSequence sequence = Tweens.Sequence();
        for (int i = 0; i < _ChildTrans.Count; i++)
        {
            sequence.Join(Tweens.Scale(_ChildTrans[i], scale, seconds));
            sequence.Join(Tweens.Fade(_CanvasGroups[i], alpha, seconds));
        }

        return sequence;
    }

    private void SetChildren(float scale, float alpha)
    {
        for (int i = 0; i < _ChildTrans.Count; i++)
        {
            _ChildTrans[i].LocalScale = new Vector3(scale);
            _CanvasGroups[i].Alpha = alpha;
        }
    }
}
