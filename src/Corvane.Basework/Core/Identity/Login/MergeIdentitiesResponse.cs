namespace Corvane.Basework;

/// <summary>The reply of a merge, with the surviving player.</summary>
public sealed record MergeIdentitiesResponse(Account? Account, MergeIdentitiesStatusCode StatusCode);
