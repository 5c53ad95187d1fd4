/*
 * Starts the fetch in the constructor and keeps its task, so that several waits share one request.
 * SafeWaitForVendorId limits the wait by a timeout and the caller's token, logs failures, and
 * returns whatever VendorId holds by then, possibly null. A failed fetch is started again by the
 * next wait; a successful one is not repeated, even if it gave null.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>Fetches the device's vendor id once, and lets a login wait for it for a bounded time.</summary>
public sealed class VendorIdProvider
{
    private readonly Func<Task<string?>> _getDeviceVendorIdAsync;
    private readonly int _defaultTimeoutMilliseconds;
    private readonly Lock _lockObject = new();
    private Task _initializationTask;

    public VendorIdProvider(Func<Task<string?>> getDeviceVendorIdAsync, IdentityConfig identityConfig)
    {
        _getDeviceVendorIdAsync = getDeviceVendorIdAsync;
        _defaultTimeoutMilliseconds = identityConfig.VendorIdWaitTimeoutMilliseconds;
        _initializationTask = Fetch();
    }

    public string? VendorId { get; private set; }
    public string? VendorIdType => OS.IsAmazonDevice() ? null : "google_app_set_id";

    /// <summary>Returns the id known when the wait ends, and never fails. A wait below 1 ms means the default.</summary>
    public async Task<string?> SafeWaitForVendorId(CancellationToken cancellationToken, int timeoutMilliseconds = 0)
    {
        var wait = timeoutMilliseconds >= 1 ? timeoutMilliseconds : _defaultTimeoutMilliseconds;
        try
        {
            // A timeout ends the wait but not the fetch, which can still set VendorId for a later
            // caller.
            await RetryIfFailed().WaitAsync(TimeSpan.FromMilliseconds(wait), Time.Provider, cancellationToken);
        }
        catch (TimeoutException)
        {
            CoreLog.LogError(
                $"Vendor ID not available within {wait} millisecond timeout. You may need to configure a longer timeout for lower end devices in your {nameof(IdentityConfig)}."
            );
        }
        catch (OperationCanceledException)
        {
            // The cancellation stops here, so a caller that must stop has to test its own token
            // afterwards.
            CoreLog.LogWarning("Cancelation requested while safely waiting for vendor id, returning null...");
        }
        catch (Exception error)
        {
            CoreLog.LogError("Exception was thrown when safely waiting for vendor id: " + error.Message);
        }
        return VendorId;
    }

    private Task RetryIfFailed()
    {
        // Check and replacement form one step, so two waits that find the same failed task do not
        // both start a fetch.
        lock (_lockObject)
        {
            if (_initializationTask is { IsCompleted: true, IsCompletedSuccessfully: false })
            {
                CoreLog.LogWarning("Initial vendor ID fetch failed, starting retry");
                _initializationTask = Fetch();
            }
            return _initializationTask;
        }
    }

    private async Task Fetch()
    {
        try
        {
            VendorId = await _getDeviceVendorIdAsync();
        }
        catch (Exception error)
        {
            CoreLog.LogError("Could not fetch vendor id: " + error.Message);
            // Rethrowing leaves the task faulted, which is the state RetryIfFailed looks for.
            throw;
        }
    }
}
