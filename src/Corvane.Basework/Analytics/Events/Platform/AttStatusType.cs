namespace Corvane.Basework;

/// <summary>The tracking-authorisation status as analytics knows it.</summary>
public enum AttStatusType
{
    unknown = -2,
    platformnotsupported,
    notdetermined,
    restricted,
    denied,
    authorized,
}
