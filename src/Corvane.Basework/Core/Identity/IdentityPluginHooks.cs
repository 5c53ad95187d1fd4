namespace Corvane.Basework;

/// <summary>Waits until the device's vendor id is known, at most <paramref name="timeoutMilliseconds"/> (below 1, the
/// provider's own wait), and never fails.</summary>
public delegate Task<string?> SafeWaitForVendorIdDelegate(CancellationToken cancellationToken, int timeoutMilliseconds);

/// <summary>What a plug-in needs of the identity service before it builds a login request.</summary>
public sealed class IdentityPluginHooks
{
    public IdentityPluginHooks(SafeWaitForVendorIdDelegate safeWaitForVendorId) =>
        SafeWaitForVendorId = safeWaitForVendorId ?? throw new ArgumentNullException(nameof(safeWaitForVendorId));

    public SafeWaitForVendorIdDelegate SafeWaitForVendorId { get; }
}
