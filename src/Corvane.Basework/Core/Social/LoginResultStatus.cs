namespace Corvane.Basework;

/// <summary>Whether a social account had a player to log in as.</summary>
public enum LoginResultStatus
{
    Success,
    AccountDoesNotExist,
}
