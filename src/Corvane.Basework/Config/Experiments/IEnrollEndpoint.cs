namespace Corvane.Basework;

/// <summary>Enrols the player without fetching configs.</summary>
public interface IEnrollEndpoint
{
    Task<Enrollment[]> Enroll(
        EnrollParams enrollmentParams,
        CancellationToken cancellationToken = default,
        IRetryPolicy<Enrollment[]>? retryPolicy = null
    );
}
