namespace Vantorra;

/// <summary>The outcome of checking a component's set-up.</summary>
public enum VtValidationResult
{
    Valid,
    Invalid,
    Corrected,
}
