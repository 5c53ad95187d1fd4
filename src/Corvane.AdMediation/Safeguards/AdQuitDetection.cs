/*
 * Detects that the app ended during a full-screen ad by keeping one JSON record in the player
 * prefs. RecordAdAboutToShow writes it, AdFinished and Dispose clear it, and DetectIfLastAdWasQuit
 * reports a leftover and then clears it. Detection must therefore run before the next ad is
 * recorded, since that overwrites the leftover. Recording, finishing and detecting do nothing
 * until Enable is called, but Dispose clears in either case.
 */
using Corvane.Basework;
using Lexmoor.Services;
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>Stores a record before each full-screen ad and clears it afterwards; one that survives a restart is the signal.</summary>
public sealed class AdQuitDetection(IPlayerPrefs playerPrefs) : IAdQuitDetection
{
    private const string PlayerPrefsKey = "BWAdsPackage_AboutToShow";
    private const string Tag = "adQuitDetection";
    private static readonly JsonSerializerSettings Reading = new()
    {
        ContractResolver = new PrivateSetterContractResolver(),
    };

    private bool _enabled;
    /// <summary>
    /// Keeps the JSON of the leftover that detection read, so the debug page can still show it
    /// after the stored copy is cleared.
    /// </summary>
    private string _debugStoreLastAdShownInfoAsJson = "";

    public void Enable() => _enabled = true;

    public void RecordAdAboutToShow(AdInformation adInfo, string? placement, AdNetworkAd? maxAdInfo)
    {
        if (!_enabled)
            return;
        BWDebugAds.Log("RecordAdAboutToShow for adUnitId:" + adInfo.AdUnitId, Tag);
        // A record that could not be written leaves the last one, and so what the debug page shows of it.
        Shielded.Run(() =>
        {
            SetPrefStore(JsonConvert.SerializeObject(new LastAdShownInfo(adInfo, placement, maxAdInfo)));
            _debugStoreLastAdShownInfoAsJson = "";
        });
    }

    public void AdFinished()
    {
        if (!_enabled)
            return;
        BWDebugAds.Log("AdFinished called", Tag);
        ClearLastAdShownData();
    }

    public void DetectIfLastAdWasQuit(Action<LastAdShownInfo> actionIfAdWasQuit)
    {
        if (!_enabled || ReadLastAdShownInfo() is not { } lastAd)
            return;
        BWDebugAds.Log("DetectIfLastAdWasQuit determined an ad was not finished", Tag);
        // The callback runs before the clearing, so if it throws, the record stays and is reported
        // again by the next detection.
        actionIfAdWasQuit(lastAd);
        ClearLastAdShownData();
    }

    public string DebugLastAdShownInfoAsJson() => _debugStoreLastAdShownInfoAsJson;

    /// <summary>
    /// An orderly shutdown counts as finished, so only an exit that skips this leaves a record
    /// behind.
    /// </summary>
    public void Dispose() => ClearLastAdShownData();

    private LastAdShownInfo? ReadLastAdShownInfo()
    {
        try
        {
            var json = playerPrefs.GetString(PlayerPrefsKey);
            // A cleared record deserialises to null, which means that no ad was left unfinished.
            if (JsonConvert.DeserializeObject<LastAdShownInfo>(json, Reading) is not { } lastAd)
                return null;
            CoreLog.Log(
                $"CrashDetection: RecordAdRecoveryEvent for NetworkName:{lastAd.maxAdInfo?.NetworkName}, CreativeIdentifier:{lastAd.maxAdInfo?.CreativeIdentifier}"
            );
            _debugStoreLastAdShownInfoAsJson = json;
            return lastAd;
        }
        catch (Exception error)
        {
            // An unreadable record counts as no unfinished ad and stays stored until the next
            // write or clearing.
            BWDebug.LogHandledException(error);
            return null;
        }
    }

    private void ClearLastAdShownData()
    {
        BWDebugAds.Log("Clearing storage", Tag);
        Shielded.Run(() => SetPrefStore(""));
    }

    private void SetPrefStore(string json)
    {
        CoreLog.Log("CrashDetection: Saving AdInfo to PrefStore: " + json);
        // There is one key and so one record: each write replaces the last.
        playerPrefs.SetString(PlayerPrefsKey, json);
    }

    /// <summary>The ad that was about to be shown.</summary>
    public sealed record LastAdShownInfo(AdInformation adInfo, string? placement, AdNetworkAd? maxAdInfo);

    /// <summary>Access for the debug pages.</summary>
    public static class Debug
    {
        public static bool AdQuitDetectionEnabled(AdQuitDetection detection) => detection._enabled;

        /// <summary>
        /// Flips only the flag and leaves a stored record as it is.
        /// </summary>
        public static void ToggleAdQuitDetectionEnabled(AdQuitDetection detection) =>
            detection._enabled = !detection._enabled;

        public static string GetLastAdShownInfo(AdQuitDetection detection) => detection.DebugLastAdShownInfoAsJson();
    }
}
