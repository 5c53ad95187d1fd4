namespace Vantorra;

/// <summary>How a field, or a whole record, takes a value from a layer merged over it.</summary>
public enum VtMergeRule
{
    Default,
    Overwrite,
    First,
    Min,
    Max,
}
