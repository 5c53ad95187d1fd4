namespace Corvane.Basework;

/// <summary>The region service.</summary>
internal interface IRegionDetectorEndpoint
{
    Task<Response> Get(CancellationToken cancellationToken);

    /// <summary>Where the service takes the caller to be.</summary>
    sealed record Response(
        string? region,
        string? city,
        string? subdivision,
        bool gdprRequired,
        bool ageVerificationRequired
    )
    {
        public override string ToString() =>
            $"region={region}, city={city}, subdivision={subdivision}, gdprRequired={gdprRequired}, ageVerificationRequired={ageVerificationRequired}";
    }
}

/// <summary>Asks with the app's token, since no player may log in before the answer is in.</summary>
internal sealed class RegionDetectorEndpoint(INetworkServiceV2 network, IJwtService jwt) : IRegionDetectorEndpoint
{
    public const string ENDPOINTURI = "/:appId/:appEnv/identity/v1/public/region-info";

    public Task<IRegionDetectorEndpoint.Response> Get(CancellationToken cancellationToken) =>
        network.MakeAppRequest(
            jwt,
            RequestBuilder
                .CreateHttpGet<IRegionDetectorEndpoint.Response>(network.GetUri(ENDPOINTURI))
                .CancellationToken(cancellationToken)
                .Build()
        );
}
