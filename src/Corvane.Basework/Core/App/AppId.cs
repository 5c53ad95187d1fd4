namespace Corvane.Basework;

/// <summary>An app named without a token.</summary>
public sealed record AppId(string Value, BwAppNetworks Network)
{
    public static AppId FromString(string appId, BwAppNetworks network) => new(appId, network);
}
