namespace Vamtquist.Engine;

/// <summary>The per-frame calls that components receive through <see cref="ComponentCallbacks"/>.</summary>
internal enum CallbackKind
{
    FixedStep,
    Frame,
    LateFrame,
}
