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

/// <summary>Sends an invite.</summary>
public sealed record LxTeamInviteCreateRequest(LxTeamInvite? InviteDecoded) : LxServerRecord
{
    public LxTeamInvite? Invite => InviteDecoded;
}

/// <summary>The reply to sending an invite.</summary>
public sealed record LxTeamInviteCreateResponse(bool InviteAlreadyExists) : LxRpcResponse;

/// <summary>The invites that wait for the player.</summary>
public sealed record LxTeamInviteReadResponse(List<LxTeamInvite>? InvitesDecoded) : LxRpcResponse
{
    public List<LxTeamInvite> Invites => InvitesDecoded ?? [];
}

/// <summary>Declines invites.</summary>
public sealed record LxTeamInviteDeleteRequest(List<string>? InviteKeysDecoded) : LxServerRecord
{
    public List<string> InviteKeys => InviteKeysDecoded ?? [];
}

/// <summary>Accepts an invite.</summary>
public sealed record LxTeamInviteAcceptRequest(string? InviteKey) : LxServerRecord;

/// <summary>The reply to accepting an invite.</summary>
public sealed record LxTeamInviteAcceptResponse(bool TeamIsFull, bool TeamNoLongerExists) : LxRpcResponse;
