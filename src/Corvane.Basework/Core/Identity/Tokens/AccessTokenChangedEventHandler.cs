/*
 * Reports a token change; either token is null when none was held.
 */
namespace Corvane.Basework;

public delegate void AccessTokenChangedEventHandler(
    AccessTokenChangeSource source,
    IPlayerAccessToken? previousAccessToken,
    IPlayerAccessToken? accessToken
);
