namespace Corvane.Basework;

/// <summary>The age-data service, or a layer in front of it.</summary>
public interface IAgeDataApi
{
    Task<AgeDataResult> GetUserAgeData(CancellationToken cancellationToken = default);
}
