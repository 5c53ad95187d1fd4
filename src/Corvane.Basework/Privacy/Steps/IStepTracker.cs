namespace Corvane.Basework;

/// <summary>Opens the steps of a privacy flow; each is a scope that its creator disposes when the phase ends.</summary>
public interface IStepTracker
{
    enum ConsentPromptType
    {
        Unknown,
        Gdpr,
        Other,
    }

    /// <summary>An open step.</summary>
    interface IStep : IDisposable;

    /// <summary>An open step that ends with a result.</summary>
    interface IStep<in T> : IStep
    {
        void SetResult(T result);
    }

    IStep PushStartConsentFlow(CheckType checkType, ConsentType consentType);
    IStep PushAttPromptStep();
    IStep<ConsentPromptResult> PushConsentPromptStep();
    IStep PushAgeVerificationStep();
    void DeferConsentStep();
    IStep PushGenericStep(string stepName, ConsentStep? consentStep = null);

    /// <summary>Which prompt the player was shown.</summary>
    sealed class ConsentPromptResult(ConsentPromptType? promptType = null)
    {
        public string? PromptType { get; } = promptType?.ToLowerInvariant();

        public override string ToString() => "PromptType: " + PromptType;
    }
}
