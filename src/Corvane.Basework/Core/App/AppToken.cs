/*
 * Wraps an app's access token and derives the backend network from the prefix of its issuer.
 */
namespace Corvane.Basework;

/// <summary>An app named by its access token, whose issuer tells the network.</summary>
public sealed class AppToken(string appToken)
{
    public IAppAccessToken Value { get; } = new AppAccessToken(appToken);

    /// <summary>
    /// Worked out on each read, so an unknown issuer throws here and not at construction. The match
    /// is by prefix and case-sensitive: "bw-services-staging-x" gives GamesStaging, but
    /// "BW-services-staging" throws.
    /// </summary>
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
