namespace LexmoorSolitaire;

/// <summary>Whose account the player signs in with.</summary>
public enum LxSocialPlatform
{
    Facebook,
    Apple,

    /// <summary>The game server's own accounts of a name and a password, which sign in through the Facebook slot.</summary>
    GameAccount,
}
