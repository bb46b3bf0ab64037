/*
 * Collects shader inputs in a PropertySheet of its own, stored by id in the same layout as a
 * material's. Names become ids through Shader.PropertyToId, so both sheets agree on the id of an
 * input. Getters return zero for an input that isn't set.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>Inputs that one renderer sets over its shared material without copying it.</summary>
public sealed class MaterialPropertyBlock
{
    internal PropertySheet Sheet { get; } = new();

    /// <summary>
    /// Counts entries, not values: an input set to zero or to a null texture still makes the block
    /// non-empty.
    /// </summary>
    public bool IsEmpty => Sheet.Count == 0;

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToId(name), value);

    public void SetFloat(int id, float value) => Sheet.Set(id, PropertyKind.Float, new Vector4(value, 0, 0, 0));

    public void SetInt(string name, int value) => Sheet.Set(Shader.PropertyToId(name), PropertyKind.Int, new Vector4(value, 0, 0, 0));

    public void SetColor(string name, Color value) => SetVector(Shader.PropertyToId(name), value.ToVector4());

    public void SetColor(int id, Color value) => SetVector(id, value.ToVector4());

    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToId(name), value);

    public void SetVector(int id, Vector4 value) => Sheet.Set(id, PropertyKind.Vector, value);

    public void SetTexture(string name, Texture? value) => Sheet.SetTexture(Shader.PropertyToId(name), value);

    public float GetFloat(string name) => Sheet.TryGet(Shader.PropertyToId(name), out var entry) ? entry.Value.X : 0f;

    public Vector4 GetVector(string name) => Sheet.TryGet(Shader.PropertyToId(name), out var entry) ? entry.Value : Vector4.Zero;

    /// <summary>
    /// Keeps the sheet's storage for refilling and raises its version.
    /// </summary>
    public void Clear() => Sheet.Clear();
}
