/*
 * Maps login, link, unlink and lookup routes for each provider in a fixed table. All but unlink
 * first turn the body's credential into a LinkedIdentity through Verify, and then look up or
 * change its owner in the call's transaction. PlayerTokens builds the answers after any change, so
 * the token sent back already shows the new links.
 */
namespace Lexmoor.Backend;

/// <summary>Links social accounts to players and logs in by them. Local accounts stand in for every provider.</summary>
internal sealed class SocialLinkService(BackendContext context) : IBackendService
{
    /// <summary>
    /// The key goes into the routes and into the stored identities, so changing one would cut
    /// existing links off from their players.
    /// </summary>
    private static readonly Provider[] Providers =
    [
        new("apple", body => body.IdentityToken),
        new("facebook", body => body.FacebookAccessToken),
    ];

    private readonly PlayerTokens _tokens = new(context);

    public void MapRoutes(Routes routes)
    {
        var identity = routes.Platform.Under("identity");
        foreach (var provider in Providers)
        {
            // An identity without an owner gets a new player only for IF_NOT_EXISTS; otherwise the
            // login is refused.
            identity.Post<SocialLoginRequest>(
                $"v1/app/{provider.Key}/login",
                Access.App,
                (call, body) =>
                    _tokens.SignIn(
                        call,
                        body,
                        Verify(provider, body),
                        body.CreateAccount == CreateAccountOption.IF_NOT_EXISTS
                    )
            );
            identity.Post<SocialLinkRequest>(
                $"v2/player/{provider.Key}/link",
                Access.Player,
                (call, body) => Link(call, Verify(provider, body), body.Force)
            );
            identity.Post($"v1/player/{provider.Key}/unlink", Access.Player, call => Unlink(call, provider));
            identity.Post<SocialLinkRequest>(
                $"v1/app/{provider.Key}/lookup",
                Access.Player,
                (call, body) => Lookup(call, Verify(provider, body))
            );
        }
    }

    // Not a 401, which would make the client throw away its own, sound, token.
    private LinkedIdentity Verify(Provider provider, ISocialCredential body) =>
        context.Tokens.Verify(provider.CredentialOf(body), TokenKinds.LocalAccount) is { } account
            ? LinkedIdentity.Of(provider.Key, account.Subject)
            : throw ApiException.Forbidden("The sign-in is invalid or has expired.");

    private object Link(Call call, LinkedIdentity identity, bool force)
    {
        var owner = identity.FindOwner(call.Db);
        // Linking an identity the player already owns passes without force and just renews the
        // token.
        if (owner != call.PlayerId && !force)
        {
            if (owner is not null)
            {
                // This token names the identity's owner, not the caller, but keeps the caller's
                // device.
                var contention = _tokens.Reissue(call, owner, "CONTENTION") with
                {
                    Rules = new(new MergeRules(Allowed: true)),
                };
                return new Reply(StatusCodes.Status409Conflict, contention);
            }
            // Nobody owns the identity here, yet linking it would replace the player's present
            // one, which needs force.
            if (LinkedIdentity.AllOf(call.Db, call.PlayerId).ContainsKey(identity.Provider))
                throw ApiException.Conflict("The player is linked to another account of this provider.");
        }
        // Clears the provider's identities first, even two left by a merge, so that only the new
        // one remains. LinkTo then takes it from any other owner.
        LinkedIdentity.Unlink(call.Db, call.PlayerId, identity.Provider);
        identity.LinkTo(call.Db, call.PlayerId);
        return _tokens.Reissue(call, call.PlayerId, "LINKED");
    }

    private AccountReply Unlink(Call call, Provider provider)
    {
        // Removes both identities when a merge left two of this provider.
        LinkedIdentity.Unlink(call.Db, call.PlayerId, provider.Key);
        return _tokens.Reissue(call, call.PlayerId, "UNLINKED");
    }

    /// <summary>
    /// An identity without an owner is no error: the reply has a null account.
    /// </summary>
    private AccountReply Lookup(Call call, LinkedIdentity identity) =>
        identity.FindOwner(call.Db) is { } owner
            ? _tokens.Reissue(call, owner, "linked")
            : new AccountReply(null, "unlinked");

    private sealed record Provider(string Key, Func<ISocialCredential, string?> CredentialOf);
}
