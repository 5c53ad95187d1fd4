namespace Vantorra;

/// <summary>What a mixer evaluates besides a bound track's clips that have weight.</summary>
[Flags]
public enum LifecycleRules
{
    None = 0,
    AllowNullBindings = 4,
    AllowEmptyTrack = 8,
    EvaluateClipsWithZeroWeight = 16,
    EvaluateGaps = 32,
}
