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
