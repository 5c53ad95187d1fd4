namespace Corvane.Basework;

/// <summary>Who made the install id.</summary>
public enum InstallIdCreatedType
{
    Unknown,
    Basework,
    GameOverride,
}
