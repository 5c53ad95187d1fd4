namespace Corvane.Basework;

/// <summary>The read-only view of a <see cref="Fetch"/>.</summary>
public interface IFetch
{
    bool IncludeSegments { get; }
    bool IncludeEnrollments { get; }
    IEnrollParams? EnrollParams { get; }
}
