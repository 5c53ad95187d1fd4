namespace Corvane.Basework;

/// <summary>Picks the store by the settings alone; where that store is absent, its requests fail.</summary>
public static class PlatformFactory
{
    public static IAgeVerificationManagerPlatform CreatePlatformManager(AgeVerificationConfig config) =>
        config?.AndroidLibraryToUse switch
        {
            null => throw new ArgumentNullException(nameof(config), "AgeVerificationConfig cannot be null."),
            AndroidLibrary.GoogleAgeSignals => new AgeVerificationManagerPlatformAndroid(),
            AndroidLibrary.AmazonUserAgeData => new AgeVerificationManagerPlatformAmazon(),
            _ => throw new ArgumentException("Unsupported Android library specified in AgeVerificationConfig."),
        };
}
