namespace Lexmoor.Backend;

/// <summary>What a token may be used for; a token of one kind is never accepted as another.</summary>
public static class TokenKinds
{
    public const string App = "app";
    public const string Player = "player";
    public const string LocalAccount = "local-account";
    public const string Session = "session";
    public const string SessionRefresh = "session-refresh";
}
