namespace Corvane.Basework;

/// <summary>Carries out a privacy flow for the consent manager.</summary>
public interface IConsentProvider : IDisposable
{
    /// <summary>Makes a provider for each flow.</summary>
    interface IFactory
    {
        IConsentProvider? CreateProvider();
    }

    AttStatus CurrentAttStatus { get; }
    AgeVerificationStatusV2 CurrentAgeStatus { get; }

    Task StartPrivacyFlow(
        IServiceContext serviceContext,
        IRegionManager regionManager,
        IStepTracker stepTracker,
        CancellationToken cancellationToken
    );
}
