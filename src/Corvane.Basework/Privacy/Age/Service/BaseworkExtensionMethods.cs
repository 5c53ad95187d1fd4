/*
 * Connects the service to the app: ConfigureAgeVerification registers a factory on the startup
 * config, and GetAgeVerificationService later looks the service up by its interface.
 */
namespace Corvane.Basework;

/// <summary>Registers the age-verification service, and fetches it from the app.</summary>
public static class BaseworkExtensionMethods
{
    public static void ConfigureAgeVerification(this StartupConfig config, AgeVerificationServiceConfig serviceConfig)
    {
        // Checked here so that a missing config fails at the configuring call rather than when the
        // factory runs.
        if (serviceConfig is null)
            throw new ArgumentNullException(
                nameof(serviceConfig),
                "AgeVerificationServiceConfig cannot be null when configuring AgeVerificationService."
            );
        config.RegisterService<IAgeVerificationService>(c => new AgeVerificationService(
            serviceConfig,
            c.Analytics,
            c.RemoteConfig,
            c.Identity,
            c.Jwt,
            c.Storage
        ));
    }

    /// <summary>
    /// Throws if nothing was registered, so callers need no null check.
    /// </summary>
    public static IAgeVerificationService GetAgeVerificationService(this BaseworkApp app) =>
        app.TryGetService<IAgeVerificationService>(out var service)
            ? service
            : throw new BwServiceNotRegisteredException(
                "The IAgeVerificationService has not been configured in the StartupConfig using ConfigureAgeVerification."
            );
}
