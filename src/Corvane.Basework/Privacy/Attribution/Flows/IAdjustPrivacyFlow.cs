namespace Corvane.Basework;

/// <summary>Asks for consent and starts the attribution SDK, in the order that the player's region requires.</summary>
internal interface IAdjustPrivacyFlow : IDisposable
{
    AttStatus CurrentAttStatus { get; }

    Task PerformPrivacyFlow(
        IRegionManager regionManager,
        IStepTracker stepTracker,
        IAdjustConnector.Config adjustConfig,
        ConsentPrompt initConsentCallback,
        CancellationToken cancellationToken
    );
}
