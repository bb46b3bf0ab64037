namespace Vamtquist.Engine;

/// <summary>
/// A named action with its bindings. While enabled it is evaluated once a frame: a button starts and performs when
/// pressed and cancels when released; an axis or vector starts when it leaves rest, performs on every change and
/// cancels when it comes back to rest.
/// </summary>
public sealed class InputAction(string name, InputActionType type)
{
    private const float PressPoint = 0.5f;

    private Vector2 _value;
    private bool _active;

    public string Name { get; } = name;

    public InputActionType Type { get; } = type;

    public List<InputBinding> Bindings { get; } = [];

    public bool Enabled { get; private set; }

    public InputActionPhase Phase { get; private set; }

    public event Action<InputAction>? Started;

    public event Action<InputAction>? Performed;

    public event Action<InputAction>? Canceled;

    public float ReadFloat() => Type == InputActionType.Vector2 ? _value.Length() : _value.X;

    public Vector2 ReadVector2() => _value;

    public void Enable() => Enabled = true;

    /// <summary>Stops the action; one in progress is canceled first.</summary>
    public void Disable()
    {
        if (_active)
        {
            _value = Vector2.Zero;
            _active = false;
            Raise(InputActionPhase.Canceled, Canceled);
        }

        Enabled = false;
        Phase = InputActionPhase.Waiting;
    }

    /// <summary>Reads the bindings and raises this frame's phases.</summary>
    public void Update()
    {
        if (!Enabled)
        {
            return;
        }

        Vector2 value = ReadBindings();
        bool active = Type == InputActionType.Button ? value.X >= PressPoint : value != Vector2.Zero;
        bool changed = value != _value;
        _value = value;
        if (active && !_active)
        {
            _active = true;
            Raise(InputActionPhase.Started, Started);
            Raise(InputActionPhase.Performed, Performed);
        }
        else if (active && changed && Type != InputActionType.Button)
        {
            Raise(InputActionPhase.Performed, Performed);
        }
        else if (!active && _active)
        {
            _active = false;
            Raise(InputActionPhase.Canceled, Canceled);
        }
    }

    private void Raise(InputActionPhase phase, Action<InputAction>? handlers)
    {
        Phase = phase;
        handlers?.Invoke(this);
    }

    /// <summary>The binding of largest magnitude wins; a composite adds up its parts.</summary>
    private Vector2 ReadBindings()
    {
        Vector2 best = Vector2.Zero;
        for (int i = 0; i < Bindings.Count; i++)
        {
            InputBinding binding = Bindings[i];
            Vector2 v;
            if (binding.IsComposite)
            {
                v = ReadComposite(i + 1);
            }
            else if (binding.IsPartOfComposite)
            {
                continue;
            }
            else
            {
                v = Type == InputActionType.Vector2 ? InputControls.ReadVector(binding.EffectivePath)
                    : new Vector2(InputControls.Read(binding.EffectivePath), 0);
            }

            if (v.LengthSquared() > best.LengthSquared())
            {
                best = v;
            }
        }

        return best.LengthSquared() > 1 ? Vector2.Normalize(best) : best;
    }

    private Vector2 ReadComposite(int first)
    {
        Vector2 v = Vector2.Zero;
        for (int i = first; i < Bindings.Count && Bindings[i].IsPartOfComposite; i++)
        {
            float amount = InputControls.Read(Bindings[i].EffectivePath);
            v += Bindings[i].Name switch
            {
                "up" or "positive" => new Vector2(0, amount),
                "down" => new Vector2(0, -amount),
                "left" or "negative" => new Vector2(-amount, 0),
                "right" => new Vector2(amount, 0),
                _ => Vector2.Zero,
            };
        }

        if (Type != InputActionType.Vector2)
        {
            v = new Vector2(v.X + v.Y, 0);
        }

        return v;
    }
}
