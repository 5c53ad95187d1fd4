namespace Corvane.Basework;

/// <summary>An error name of the platform service, with the HTTP status it comes with.</summary>
public sealed record ServerErrorCode(string Code, int HttpCode);
