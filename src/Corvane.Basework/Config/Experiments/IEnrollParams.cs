namespace Corvane.Basework;

/// <summary>The read-only view of <see cref="EnrollParams"/>.</summary>
public interface IEnrollParams
{
    Scope[]? Scopes { get; }
    IReadOnlyDictionary<string, object?> Parameters { get; }
}
