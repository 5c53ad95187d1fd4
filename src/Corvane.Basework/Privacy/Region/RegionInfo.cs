using System.Runtime.Serialization;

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
    public const string UnknownCountry = "??";
    public const string UnknownSubdivision = "????";

    private const int CurrentVersion = 2;

    /// <summary>The version of the stored form; 0 until the record is written.</summary>
    public int Version { get; set; }
    public bool WasDetectedFromServer { get; private set; } = WasDetectedFromServer;
    public bool IsAgeRestricted { get; internal set; } = IsAgeRestricted;

    [OnSerializing]
    private void OnBeforeSerialize(StreamingContext context) => Version = CurrentVersion;

    // Before version 1 only the server's answers were stored, and before version 2 no region restricted age.
    [OnDeserialized]
    private void OnAfterDeserialize(StreamingContext context)
    {
        WasDetectedFromServer |= Version < 1;
        IsAgeRestricted &= Version >= 2;
        Version = CurrentVersion;
    }
}
