namespace LexmoorSolitaire;

/// <summary>Invites a player to a team; the display name is the inviter's.</summary>
public sealed record LxTeamInvite : LxServerRecord
{
    public string? UserId { get; init; }
    public string? DisplayName { get; init; }
    public string? TeamId { get; init; }
    public string? InviterId { get; init; }
    public string? TeamName { get; init; }
    public int TeamAvatar { get; init; }
    public int TeamLeague { get; init; }
    public string? CreatedAtDecoded { get; init; }

    public long CreatedAt => ToNumber(CreatedAtDecoded);
}
