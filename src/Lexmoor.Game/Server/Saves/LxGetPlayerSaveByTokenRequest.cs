namespace LexmoorSolitaire;

/// <summary>Asks for the save of the account whose access token it holds.</summary>
public sealed record LxGetPlayerSaveByTokenRequest(string? Jwt) : LxServerRecord
{
    protected override string Describe(string member, object? value) => value.ToRedactedString();
}
