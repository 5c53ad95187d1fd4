namespace Corvane.Basework;

/// <summary>Keeps the experiments that the player is enrolled in.</summary>
public interface IExperimentsService : IServiceContextInit
{
    /// <summary>By which road a list of enrolments came.</summary>
    enum EnrollmentsChangeSource
    {
        Unknown,
        LoadedFromDisk,
        Enroll,
        DebugEnroll,
        RemoteConfig,
    }

    event Action<EnrollmentsChangeSource>? EnrollmentsChanged;

    Enrollment[] Enrollments { get; }
    string ReadyEndPoint { get; }

    void NotifyUsingEnrollments(Enrollment[] enrollments, EnrollmentsChangeSource source);
}

/// <summary>Enrols the player without fetching configs.</summary>
public interface IEnrollEndpoint
{
    Task<Enrollment[]> Enroll(
        EnrollParams enrollmentParams,
        CancellationToken cancellationToken = default,
        IRetryPolicy<Enrollment[]>? retryPolicy = null
    );
}

/// <summary>Replaces the player's enrolments; for the debug pages.</summary>
public interface IDebugEnrollEndpoint
{
    Task<Enrollment[]> DebugEnroll(
        IEnumerable<Enrollment> enrollments,
        CancellationToken cancellationToken = default,
        IRetryPolicy<Enrollment[]>? retryPolicy = null
    );
}

/// <summary>Lists the experiments' definitions; for the debug pages.</summary>
public interface IListEndpoint
{
    Task<DebugExperiment[]> DebugList(CancellationToken cancellationToken = default);
}

/// <summary>The start-up settings of the experiments service.</summary>
public sealed class ExperimentsConfig
{
    public IRetryPolicy<Enrollment[]> RetryPolicy { get; set; } = new DefaultRetryPolicy<Enrollment[]>();
}
