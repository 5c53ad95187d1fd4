namespace Corvane.Basework;

/// <summary>The age-signals service.</summary>
public interface IAgeSignalsApi
{
    Task<AgeSignalsResult> RequestAgeSignals(CancellationToken cancellationToken = default);
}
