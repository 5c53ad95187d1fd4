namespace Corvane.Basework;

/// <summary>The id of this install and where it came from.</summary>
public readonly record struct InstallIdInfo(
    string InstallId,
    DateTime CreatedAtTimestamp,
    InstallIdCreatedType CreatedType,
    bool WasCreatedThisSession
);
