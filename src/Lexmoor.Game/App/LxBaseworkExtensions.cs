using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>What the game works out from the platform library's facts.</summary>
public static class LxBaseworkExtensions
{
    /// <summary>How old the account is; false while the server's time or the player's token is unknown.</summary>
    public static bool TryGetPlayerAccountAge(this BaseworkApp app, out TimeSpan age)
    {
        var known = app.ServerTime.GetPlayerServerTime() - app.Jwt.AccessToken?.PlayerCreatedAt;
        age = known.GetValueOrDefault();
        return known.HasValue;
    }
}
