namespace Corvane.Basework;

/// <summary>The reply of an unlink, with the player as it is afterwards.</summary>
public sealed record UnlinkResponse(Account? Account, UnlinkStatusCode StatusCode);
