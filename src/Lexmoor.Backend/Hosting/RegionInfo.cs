namespace Lexmoor.Backend;

/// <summary>Where the players of this backend are taken to be, and which privacy rules apply there.</summary>
public sealed record RegionInfo(
    string Region = "US",
    string City = "",
    string Subdivision = "",
    bool GdprRequired = false,
    bool AgeVerificationRequired = false
);
