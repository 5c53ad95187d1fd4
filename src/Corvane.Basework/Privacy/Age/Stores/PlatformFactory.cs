namespace Corvane.Basework;

/// <summary>One store's age service, with its answer made neutral.</summary>
public interface IAgeVerificationManagerPlatform
{
    Task<AgeVerificationResult> VerifyAge(
        int requiredMinAge,
        CancellationToken cancellationToken,
        int additionalMinAge1,
        int additionalMinAge2
    );
}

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
