using System.Net;
using System.Net.Sockets;
using Corvane.Basework;
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation;

/// <summary>After a load fails with a network error, gathers what tells an ad blocker from a missing connection.</summary>
public sealed class AdBlockerDetection : IAdBlockerDetection
{
    /// <summary>The setting that names the host which serves the ads; empty unless it is set.</summary>
    public const string AdHostSetting = "ads.blockerCheck.adHost";

    /// <summary>The setting that holds the address of a site that is always up; empty unless it is set.</summary>
    public const string ReferenceSiteSetting = "ads.blockerCheck.referenceSite";

    private const int ReachabilityTimeoutMs = 3000;

    private readonly Dictionary<AdReference, AdBlockerInfo> _adBlockerInfo = [];

    public Action<AdInformation, AdBlockerInfo>? PossibleAdBlocker { get; set; }

    public static bool ErrorIsPossibleAdBlocker(AdNetworkError? errorInfo) =>
        errorInfo?.Code == AdErrorCode.NetworkError;

    public static string[] GetDNSHostAddresses()
    {
        try
        {
            // An empty name would resolve to this machine's own addresses.
            if (Settings.Get(AdHostSetting) is { Length: > 0 } host)
                return [.. Dns.GetHostAddresses(host).Select(address => address.ToString())];
        }
        catch (SocketException error)
        {
            CoreLog.LogWarning(error.Message);
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
        }
        return [];
    }

    public static async Task<bool> IsInternetAvailableAsync(int timeoutMs)
    {
        if (Settings.Get(ReferenceSiteSetting) is not { Length: > 0 } site)
            return false;
        using var request = new Motor.WebRequest(site) { Timeout = TimeSpan.FromMilliseconds(timeoutMs) };
        await request.SendAsync();
        return request.StatusCode is >= 200 and < 300;
    }

    public async Task HandleOnAdLoadFailedAsync(AdInformation adInfo, AdNetworkError? errorInfo)
    {
        await Task.Yield();
        if (!ErrorIsPossibleAdBlocker(errorInfo))
            return;
        try
        {
            var evidence = _adBlockerInfo[adInfo.AdReference] = new AdBlockerInfo
            {
                ErrorCode = nameof(AdErrorCode.NetworkError),
                DNSHostAddresses = GetDNSHostAddresses(),
                IsInternetAvailable = await IsInternetAvailableAsync(ReachabilityTimeoutMs),
            };
            PossibleAdBlocker?.Invoke(adInfo, evidence);
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
        }
    }
}
