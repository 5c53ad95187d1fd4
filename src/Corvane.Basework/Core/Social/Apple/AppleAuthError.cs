namespace Corvane.Basework;

/// <summary>A sign-in that failed or was cancelled.</summary>
public sealed record AppleAuthError(AppleErrorCode Code, string Description) : AppleAuthReply;
