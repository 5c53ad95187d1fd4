/*
 * Checks that a load failing with a network error makes AdBlockerDetection probe its reference
 * site, and that a mere lack of fill does not. The site is set to an address HTTP cannot fetch, so
 * the probe must report no connection and no DNS addresses.
 */
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation.Tests;

public sealed class AdBlockerDetectionTests : RulesTest
{
    [Theory]
    [InlineData(AdErrorCode.NetworkError, true)]
    [InlineData(AdErrorCode.NoFill, false)]
    public void A_site_that_cannot_be_fetched_over_http_counts_as_no_connection(AdErrorCode code, bool checks)
    {
        // The setting outlives the test, so the old value is put back in the finally block even
        // when an assertion fails.
        var saved = Settings.Get(AdBlockerDetection.ReferenceSiteSetting);
        Settings.Set(AdBlockerDetection.ReferenceSiteSetting, "wss://ads.invalid/");
        try
        {
            var reports = new List<AdBlockerInfo>();
            var detection = new AdBlockerDetection { PossibleAdBlocker = (_, evidence) => reports.Add(evidence) };
            var check = detection.HandleOnAdLoadFailedAsync(
                new AdInformation(AdType.Interstitial, "interstitial", "unit", AdPosition.Centered),
                new AdNetworkError(code, "offline")
            );
            // The check advances with the host's frames; the cap of 100 turns a hang into a failed
            // assertion.
            for (var frame = 0; frame < 100 && !check.IsCompleted; frame++)
                Host.Step();

            Assert.True(check.IsCompletedSuccessfully);
            (string?, int?, bool)[] expected = checks ? [("NetworkError", 0, false)] : [];
            Assert.Equal(
                expected,
                reports.Select(found => (found.ErrorCode, found.DNSHostAddresses?.Length, found.IsInternetAvailable))
            );
        }
        finally
        {
            Settings.Set(AdBlockerDetection.ReferenceSiteSetting, saved);
        }
    }
}
