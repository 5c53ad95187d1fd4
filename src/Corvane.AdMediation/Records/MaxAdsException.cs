/*
 * Builds the library's exceptions but throws none itself, so a caller has to write the throw. Each
 * factory supplies a code and a message, and Error joins them into a BwException whose name comes
 * from Name.
 */
using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>The library's errors, ready to be thrown.</summary>
public static class MaxAdsException
{
    /// <summary>
    /// Code that recognises an error by name should build the name here: "InvalidOperation" gives
    /// "MaxAdsException:InvalidOperation".
    /// </summary>
    public static string Name(string code) => "MaxAdsException:" + code;

    public static BwException ConfigIsNotValid() =>
        Error("ConfigurationFailed", "MaxAdsServiceConfig is not valid, ads disabled");

    /// <summary>
    /// Shares its code with ConfigIsNotValid, so only the message tells the two apart.
    /// </summary>
    public static BwException ProviderFailedToReturnConfig() =>
        Error(
            "ConfigurationFailed",
            "the provider(s) failed to return a configuration, the system will not be configured"
        );

    public static BwException NotInitialized() => Invalid("this operation is invalid until initialize has been called");

    public static BwException FillAdWhenAdIsLoading(string adUnitId) =>
        Invalid($"this operation is invalid since the max ad is still loading for: AdUnitId({adUnitId})");

    public static BwException OnlyAllowedForBannerAds() => Invalid("this operation is only valid for Banner Ads");

    public static BwException OnlyAllowedForNonBannerAds() =>
        Invalid("this operation is only valid for non Banner Ads");

    public static BwException InstanceAlreadyInitialized() =>
        Invalid(
            "an instance of MaxAdsService already exists and has been initialized, there can be only one initialized instance"
        );

    public static BwException AlreadyDisposed(string className) =>
        Error("ObjectDisposed", $"the instance of {className} has already been disposed");

    public static BwException NoAdTypeFoundToCreateAd(AdType adType) =>
        Error("NoAdTypeFoundToCreateAd", $"AdType {adType} does not have a Create function, ad not created");

    /// <summary>
    /// The code here is "OperationInvalid", which differs from the "InvalidOperation" that Invalid
    /// gives; a handler that matches on one does not catch the other.
    /// </summary>
    public static BwException OperationInvalid(string message) => Error("OperationInvalid", message);

    public static BwException AmazonAPSSlotIdInvalid() => Error("InvalidConfig", "Amazon APS Slot ID is invalid");

    private static BwException Invalid(string message) => Error("InvalidOperation", message);

    private static BwException Error(string code, string message) => new(Name(code), message);
}
