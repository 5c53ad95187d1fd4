using System.Text;

namespace Corvane.Basework;

/// <summary>Tries the sign-in without prompts first, and the full one when that fails.</summary>
internal sealed class AppleLoginManager(IAppleAuthAdapter adapter)
{
    private enum LoginType
    {
        FullLogin,
        QuickLogin,
    }

    public async Task<AppleLoginResult> TryLogin()
    {
        var quick = Interpret(await adapter.QuickLogin(), LoginType.QuickLogin);
        return quick.AuthData is not null ? quick : Interpret(await adapter.LoginWithAppleId(), LoginType.FullLogin);
    }

    private static AppleLoginResult Interpret(AppleAuthReply reply, LoginType loginType)
    {
        switch (reply)
        {
            case AppleIdCredential credential:
                return TryExtractDataFromCredentials(credential);
            case AppleAuthError error:
                if (error.Code != AppleErrorCode.Canceled)
                    CoreLog.LogError(
                        $"[{nameof(AppleManager)}] {loginType} returned error: {error.Code}, {error.Description}."
                    );
                return new AppleLoginResult(null, error.Code);
            default:
                CoreLog.LogError(
                    $"[{nameof(AppleManager)}] {loginType} returned unexpected result: {reply.GetType().Name}. Returning Failure."
                );
                return new AppleLoginResult(null);
        }
    }

    private static AppleLoginResult TryExtractDataFromCredentials(AppleIdCredential credential)
    {
        AppleLoginAuthData? authData = null;
        Shielded.Run(() =>
        {
            // Every value is made before any is checked; a missing token or code fails while it is decoded.
            var idHash = BWHelpers.GetSha256Hash(credential.User);
            var token = Encoding.UTF8.GetString(credential.IdentityToken!);
            var authCode = Encoding.UTF8.GetString(credential.AuthorizationCode!);
            RequireText(idHash, "appleIdHash");
            RequireText(token, "appleToken");
            RequireText(authCode, "appleAuthCode");
            authData = new(token, idHash, authCode);
        });
        return new AppleLoginResult(authData);
    }

    private static void RequireText(string value, string name)
    {
        if (string.IsNullOrWhiteSpace(value))
            throw new BwException(
                nameof(AppleManager),
                $"the value for {name} is null or whitespace, this is not valid"
            );
    }
}
