/*
 * Tests the ad event log of the debug panel: how it shortens ad unit names, writes one line for
 * each event, passes events on to followers and copes with failures. Exceptions are observed
 * through the engine's Log.Received, and the text through the log's ToString.
 */
using Motor;

namespace Corvane.AdMediation.Tests;

public sealed class AdEventLogTests
{
    /// <summary>
    /// From four characters on, the first two and last two are kept, even where that lengthens the
    /// name, as with "abcd"; shorter names pass unchanged.
    /// </summary>
    [Theory]
    [InlineData("abcdef", "ab...ef")]
    [InlineData("abcd", "ab...cd")]
    [InlineData("abc", "abc")]
    [InlineData("", "")]
    public void AdUnitsAreShortened(string unit, string shown) =>
        Assert.Equal(shown, Corvane.Basework.MaxAds.DebugPanels.Utilities.ShortAdUnit(unit));

    [Fact]
    public void EachEventIsOneRecord_AndALoadIsHandedOnWithItsPrice()
    {
        var log = new Corvane.Basework.MaxAds.DebugPanels.EventHandler();
        var loaded = ("", 0.0);
        log.LoadedEventReceived += (unit, cpm) => loaded = (unit, cpm);
        var info = new AdInformation(AdType.Interstitial, "inter", "unit-123456", AdPosition.Centered);
        log.AdLoadRequest(info, 2, "{}");
        log.AdLoaded(info, 0, new AdDetails("unit-123456", "INTER", "", "", "", "c", 0.0125, "", 3, ""), null);
        Assert.Equal(
            "AdLoadRequest: adRef=inter, adUnit=un...56, retryCount=2, context={}\nAdLoaded: adRef=inter, adUnit=un...56, context=",
            log.ToString()
        );
        // The follower gets the full unit name, not the shortened one, and the price per thousand:
        // 0.0125 * 1000 = 12.5.
        Assert.Equal(("unit-123456", 12.5), loaded);
    }

    [Fact]
    public void AFaultyEventStaysInTheLog_AndAFailingFollowerKeepsTheRecord()
    {
        var log = new Corvane.Basework.MaxAds.DebugPanels.EventHandler();
        log.LoadRequestEventReceived += (_, _) => throw new InvalidOperationException("follower failed");
        var info = new AdInformation(AdType.Reward, "reward", "unit-9", AdPosition.Centered);
        var handled = new List<string>();
        void Keep(LogMessage message) => handled.Add(message.Exception?.Message ?? "");
        Log.Received += Keep;
        try
        {
            log.AdLoadCancelled(null!);
            log.AdBlockerDetection(info, null!);
            log.AdLoadRequest(info, 0, null);
            log.AdBlockerDetection(info, new AdBlockerInfo { ErrorCode = "dns", IsInternetAvailable = true });
        }
        finally
        {
            // Detached even when a call throws, so that the handler does not outlive this test.
            Log.Received -= Keep;
        }
        // One each for the null ad information, the null blocker information and the throwing
        // follower; the last call adds none.
        Assert.Equal(3, handled.Count);
        Assert.Contains("follower failed", handled);
        // The two calls given null leave no line, while the load request keeps its line although
        // its follower threw.
        Assert.Equal(
            "AdLoadRequest: adRef=reward, adUnit=un...-9, retryCount=0, context=\n"
                + "AdBlockerDetection: adRef=reward, blockerInfo="
                + "{\"VERSION\":\"1.0\",\"ErrorCode\":\"dns\",\"DNSHostAddresses\":null,\"IsInternetAvailable\":true}",
            log.ToString()
        );
    }
}
