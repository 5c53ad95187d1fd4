namespace LexmoorSolitaire;

/// <summary>What the moderation made of a text; <see cref="ErrorResponse"/> when it could not say.</summary>
public sealed record ContentModerationResponse(bool Successful, bool Approved, string? Content)
{
    public static readonly ContentModerationResponse ErrorResponse = new(false, false, null);
}
