namespace Corvane.Basework;

/// <summary>Where the player is and which privacy rules apply there, as the server said or the device suggests.</summary>
public sealed record RegionInfo(
    string? CountryCode,
    bool IsGDPR,
    bool WasDetectedFromServer,
    bool IsAgeRestricted,
    string? CountrySubdivision
)
{
    /// <summary>The version of the stored form; 0 until the record is written.</summary>
    public int Version { get; init; }
}
