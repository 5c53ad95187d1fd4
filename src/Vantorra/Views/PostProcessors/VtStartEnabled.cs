namespace Vantorra;

/// <summary>Activates its node.</summary>
public sealed class VtStartEnabled() : VtStartActivity(true);
