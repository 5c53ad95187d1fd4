namespace Corvane.Basework;

/// <summary>Replaces the player's enrolments; for the debug pages.</summary>
public interface IDebugEnrollEndpoint
{
    Task<Enrollment[]> DebugEnroll(
        IEnumerable<Enrollment> enrollments,
        CancellationToken cancellationToken = default,
        IRetryPolicy<Enrollment[]>? retryPolicy = null
    );
}
