namespace Corvane.AdMediation;

/// <summary>How the fill of an ad unit ended.</summary>
public enum FillResultType
{
    Success = 0,
    Aborted = 1,
    Cancelled = 2,
    Failed = 3,
}
