/*
 * Compares the whole JSON text of an SDK configuration, so the order of its properties counts as
 * well as their values. "GB" must come out as "gb", and a missing country must stay as an explicit
 * null, not be dropped.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation.Tests;

public sealed class SdkConfigurationTests
{
    [Theory]
    [InlineData(
        "GB",
        """{"AppTrackingStatus":"notsupported","ConsentFlowUserGeography":"gdpr","CountryCode":"gb","IsSuccessfullyInitialized":true,"IsTestModeEnabled":false}"""
    )]
    [InlineData(
        null,
        """{"AppTrackingStatus":"notsupported","ConsentFlowUserGeography":"gdpr","CountryCode":null,"IsSuccessfullyInitialized":true,"IsTestModeEnabled":false}"""
    )]
    public void TheCountryIsWrittenLowerCasedOrAsNull(string? country, string json) =>
        Assert.Equal(
            json,
            Utils.SdkConfiguration_ToJson(
                new AdNetworkConfiguration(true, country, ConsentFlowUserGeography: ConsentFlowUserGeography.Gdpr)
            )
        );
}
