namespace Vantorra;

/// <summary>Lets its node wake and then deactivates it.</summary>
public sealed class VtStartDisabled() : VtStartActivity(false);
