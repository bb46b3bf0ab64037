using System.Numerics;

namespace Vamtquist.AudioEngine;

/// <summary>
/// The voice priority (0 most important, 256 least): the settings' base, game-parameter curves and the distance
/// to the listener. The manager computes the same three parts for a sound before it exists, to steal voices.
/// </summary>
internal sealed partial class AudioPlayableInstance
{
    /// <summary>Every part again, then applied.</summary>
    internal void EvaluatePriority()
    {
        basePriority = BasePriority(Other(), virtualObjectData);
        priorityFromRTPC = targetPlayable is null ? 0
            : PriorityFromCurves(targetPlayable.Data, ActorMixerSettings(), TriggerObjectInstanceID);
        priorityFromAttenuation = PriorityFromDistance(GetActualData(AEComponentDataOverrideType.Attenuation),
            audioSource is { IsDestroyed: false } source ? source.Transform.Position : null);
        ApplyPriority();
    }

    internal void ApplyPriority()
    {
        if (audioSource is { IsDestroyed: false } source)
        {
            source.Priority = Math.Clamp(basePriority + priorityFromRTPC + priorityFromAttenuation, 0, 256);
        }
    }

    internal static int BasePriority(AEAudioComponent? settings, VirtualSceneObject? virtualObject) =>
        (settings?.priority ?? 0) + (virtualObject?.priorityReviseNumber ?? 0);

    /// <summary>
    /// The Priority curves of the object, then of its actor mixers nearest first, at each parameter's value for
    /// the trigger object; a parameter the bank lacks adds nothing.
    /// </summary>
    internal static int PriorityFromCurves(AEAudioComponent? own, IEnumerable<AEAudioComponent> mixers, int triggerId)
    {
        int sum = CurvesOf(own, triggerId);
        foreach (var mixer in mixers)
        {
            sum += CurvesOf(mixer, triggerId);
        }

        return sum;
    }

    /// <summary>−256 at curve value 0 to +256 at 1, over the listener's distance between min and max.</summary>
    internal static int PriorityFromDistance(AEAudioComponent? settings, Vector3? position)
    {
        if (settings is null || position is not { } at)
        {
            return 0;
        }

        AttenuationCurveSetting? curve = null;
        foreach (var candidate in settings.attenuationCurveSettings)
        {
            if (candidate.attenuationCurveType == AttenuationCurveType.Priority)
            {
                curve = candidate;
                break;
            }
        }

        if (curve is null || AudioEngineManager.Listener is not { } listener)
        {
            return 0;
        }

        float distance = Vector3.Distance(listener.Transform.Position, at);
        float range = settings.maxDistance - settings.minDistance;
        float x = range > 0 ? Math.Clamp((distance - settings.minDistance) / range, 0, 1) : 0;
        float y = curve.curveData.Evaluate(x);
        float p = y < 0 ? -256 : (Math.Min(y, 1) * 512) - 256;
        return (int)MathF.Round(p, MidpointRounding.ToEven);
    }

    private IEnumerable<AEAudioComponent> ActorMixerSettings()
    {
        foreach (var mixer in _actorMixers)
        {
            yield return mixer.Data;
        }
    }

    private static int CurvesOf(AEAudioComponent? settings, int triggerId)
    {
        if (settings is null)
        {
            return 0;
        }

        int sum = 0;
        foreach (var curve in settings.gameParameterCurveSettings)
        {
            if (curve.targetType == GameParameterTargetType.Priority
                && AudioEnginePlayableBehaviour.FindParameter(curve.gameParameterId) is { } parameter)
            {
                parameter.TryGetRegisteredValueAtNormalized(triggerId, out float x);
                sum += (int)MathF.Round(curve.GetYxisValue(x), MidpointRounding.ToEven);
            }
        }

        return sum;
    }
}
