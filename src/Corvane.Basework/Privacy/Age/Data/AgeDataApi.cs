namespace Corvane.Basework;

/// <summary>The entry to the age-data service: by default the mock layer over the platform layer.</summary>
public sealed class AgeDataApi(IAgeDataApi? innerApi = null) : IAgeDataApi
{
    private readonly IAgeDataApi _innerApi = innerApi ?? new AgeDataApiMock(new AgeDataApiPlatform());

    public Task<AgeDataResult> GetUserAgeData(CancellationToken cancellationToken = default) =>
        _innerApi.GetUserAgeData(cancellationToken);
}
