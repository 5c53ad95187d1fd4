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
