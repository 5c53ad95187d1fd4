namespace Vantorra;

/// <summary>Identifies one wait.</summary>
public enum VtTaskId
{
    ContinueImmediately = -1,
    Undefined = 0,
}
