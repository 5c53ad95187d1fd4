namespace Vantorra;

/// <summary>The base of the tween tracks' mixers: linear clip weights, and gaps that clips can reach into.</summary>
public abstract class VtTweenTrackMixer<TData, TBinding> : VtTrackMixer<VtTweenClip<TData>, TBinding>
    where TData : VtTweenData
    where TBinding : SceneObject
{
    protected override LifecycleRules Rules => LifecycleRules.EvaluateGaps;
    protected override bool UseCustomWeightCalculations => true;
}
