namespace Corvane.Basework;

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
