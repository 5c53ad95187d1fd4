namespace Corvane.Basework;

/// <summary>The failures of the token service.</summary>
public static class JwtServiceExceptions
{
    /// <summary>The player changed while a caller waited, so its work no longer applies.</summary>
    public sealed class PlayerIdentityChangedException() : BwException("JwtService", "Player Identity Changed");
}
