namespace Corvane.Basework;

/// <summary>What the system's sign-in answers: a credential of some kind, or an error.</summary>
public abstract record AppleAuthReply;
