using System.Text.Json.Serialization;

namespace Vamtquist.AudioEngine;

/// <summary>A number the game feeds the bank, with a global value and a value per scene object.</summary>
internal sealed class GameParameter : AEGameSyncs
{
    public float minValue;
    public float maxValue = 100;
    public float defaultValue = 50;
    public float globalValue = 50;

    [JsonIgnore]
    public GameParameterLocalValueDictionary? localValueDictionary;

    public GameParameter()
    {
    }

    public GameParameter(string name, int id)
        : base(name, id)
    {
        localValueDictionary = new GameParameterLocalValueDictionary(id);
    }

    /// <summary>Above the maximum: the minimum moves one step of the maximum's next smaller decade below it.</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            if (value > maxValue)
            {
                minValue = maxValue - DecadeStep(maxValue);
                return;
            }

            minValue = value;
            defaultValue = Math.Max(defaultValue, value);
            globalValue = Clamp(globalValue);
        }
    }

    /// <summary>Below the minimum: the maximum moves one step of the minimum's next smaller decade above it.</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            if (value < minValue)
            {
                maxValue = minValue + DecadeStep(minValue);
                return;
            }

            maxValue = value;
            defaultValue = Math.Min(defaultValue, value);
            globalValue = Clamp(globalValue);
        }
    }

    public float DefaultValue { get => defaultValue; set => defaultValue = Clamp(value); }

    public float GlobalValue { get => globalValue; set => globalValue = Clamp(value); }

    public float GlobalValueAtNormalized => Normalize(globalValue);

    public override void Init()
    {
        globalValue = Clamp(defaultValue);
        localValueDictionary ??= new GameParameterLocalValueDictionary(id);
    }

    /// <summary>The value clamped to the range, as a fraction of it; 0 for a range of no width.</summary>
    public float GetNormalizedValue(float value) => Normalize(Clamp(value));

    public void RegisterValue(float value) => globalValue = Clamp(value);

    /// <summary>Stores the object's value as given and returns it clamped to the range.</summary>
    public float RegisterValue(SceneObject targetSceneObject, float value)
    {
        Map.AddValueToDictionary(targetSceneObject, value);
        return Clamp(value);
    }

    /// <summary>The object's own value and true; otherwise the global value and false.</summary>
    public bool TryGetRegisteredValue(int instanceId, out float value)
    {
        if (Map.TryGetRegisteredValue(instanceId, out value))
        {
            return true;
        }

        value = globalValue;
        return false;
    }

    public bool TryGetRegisteredValue(SceneObject targetSceneObject, out float value) =>
        TryGetRegisteredValue(targetSceneObject.InstanceId, out value);

    public bool TryGetRegisteredValueAtNormalized(int instanceId, out float value)
    {
        bool own = TryGetRegisteredValue(instanceId, out value);
        value = GetNormalizedValue(value);
        return own;
    }

    public bool TryGetRegisteredValueAtNormalized(SceneObject targetSceneObject, out float value) =>
        TryGetRegisteredValueAtNormalized(targetSceneObject.InstanceId, out value);

    private GameParameterLocalValueDictionary Map => localValueDictionary ??= new GameParameterLocalValueDictionary(id);

    // A bound of 0 or below has no decade; one unit stands in for it.
    private static float DecadeStep(float bound) =>
        bound > 0 ? MathF.Pow(10, MathF.Floor(MathF.Log10(bound)) - 1) : 1;

    private float Clamp(float value) => value < minValue ? minValue : value > maxValue ? maxValue : value;

    private float Normalize(float value) => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0;
}
