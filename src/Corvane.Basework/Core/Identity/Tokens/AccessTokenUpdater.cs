/*
 * Takes the token out of a reply's account and stores it through the IJwtService, throwing if the
 * account is incomplete or the token is refused.
 */
namespace Corvane.Basework;

/// <summary>Makes the token in a reply the current one.</summary>
internal static class AccessTokenUpdater
{
    public static void UpdateJwtAccessToken(
        IJwtService jwtService,
        Account? account,
        string? statusCode,
        string endpoint = "LinkEndpoint"
    )
    {
        if (!jwtService.TrySetAccessToken(TokenOf(account, statusCode, endpoint)))
            throw BwClientExceptions.From("BW_STORE_JWT_FAILED", "JWT Access Token failed to be stored.");
    }

    /// <summary>
    /// Token and PlayerId must both be filled: a token with a blank PlayerId throws too, with the
    /// status code in the message.
    /// </summary>
    public static string TokenOf(Account? account, string? statusCode, string endpoint = "LinkEndpoint") =>
        string.IsNullOrWhiteSpace(account?.Token) || string.IsNullOrWhiteSpace(account.PlayerId)
            ? throw BwNetworkExceptions.BwAccountInfoNotReceived(
                endpoint,
                "Accounts information not received. StatusCode: " + statusCode
            )
            : account.Token;
}
