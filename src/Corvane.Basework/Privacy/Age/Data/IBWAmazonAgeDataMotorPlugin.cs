namespace Corvane.Basework;

/// <summary>The bridge to the age-data plug-in; every failure comes back as a failed task.</summary>
public interface IBWAmazonAgeDataMotorPlugin
{
    Task<AgeDataResult> GetUserAgeData(CancellationToken cancellationToken);
}
