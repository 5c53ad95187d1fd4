namespace Corvane.Basework;

/// <summary>What a plug-in needs of the identity service before it builds a login request.</summary>
public sealed record IdentityPluginHooks(Func<CancellationToken, int, Task<string?>> SafeWaitForVendorId);
