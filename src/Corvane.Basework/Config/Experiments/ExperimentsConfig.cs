namespace Corvane.Basework;

/// <summary>The start-up settings of the experiments service.</summary>
public sealed class ExperimentsConfig
{
    public IRetryPolicy<Enrollment[]> RetryPolicy { get; set; } = new DefaultRetryPolicy<Enrollment[]>();
}
