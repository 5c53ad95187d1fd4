namespace Corvane.Basework;

/// <summary>The outcome of a merge, whose status the caller must read.</summary>
public readonly record struct MergeResult(MergeIdentitiesResponse Response, ISocialLoginAuthData AuthData);
