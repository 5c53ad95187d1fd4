namespace Corvane.Basework;

/// <summary>The backend network that an app talks to; it also keeps stored data apart.</summary>
public enum BwAppNetworks
{
    InternalDevelopment,
    GamesStaging,
    GamesProduction,
}

/// <summary>An app named without a token.</summary>
public sealed record AppId(string Value, BwAppNetworks Network)
{
    public static AppId FromString(string appId, BwAppNetworks network) => new(appId, network);
}

/// <summary>An app named by its access token, whose issuer tells the network.</summary>
public sealed class AppToken(string appToken)
{
    public IAppAccessToken Value { get; } = new AppAccessToken(appToken);

    internal BwAppNetworks Network =>
        Value.Issuer switch
        {
            var issuer when issuer.StartsWith("bw-services-staging", StringComparison.Ordinal) =>
                BwAppNetworks.GamesStaging,
            var issuer when issuer.StartsWith("bw-services-dev", StringComparison.Ordinal) =>
                BwAppNetworks.InternalDevelopment,
            var issuer when issuer.StartsWith("bw-services-prod", StringComparison.Ordinal) =>
                BwAppNetworks.GamesProduction,
            var issuer => throw new BwException(
                "AppToken",
                "AppToken does not have proper issuer to determine which backend network to use: " + issuer
            ),
        };

    public static AppToken FromString(string appToken) => new(appToken);
}
