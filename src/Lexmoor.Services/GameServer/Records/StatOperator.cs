namespace Lexmoor.Services;

/// <summary>How a change meets a stat's value.</summary>
public enum StatOperator
{
    Unspecified,
    Set,
    Delta,
    Min,
    Max,
}
