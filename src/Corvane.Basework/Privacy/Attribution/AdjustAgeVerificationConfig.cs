namespace Corvane.Basework;

/// <summary>The ages that the privacy flow asks for, and what the app makes of the answer.</summary>
public sealed class AdjustAgeVerificationConfig
{
    public int RequiredMinAge { get; set; }

    /// <summary>0 for none.</summary>
    public int AdditionalMinAge1 { get; set; }

    /// <summary>0 for none.</summary>
    public int AdditionalMinAge2 { get; set; }
    public Func<AgeVerificationResult, AgeVerificationStatus>? OnAgeVerified { get; set; }
    public Func<Exception, AgeVerificationStatus>? OnAgeVerificationError { get; set; }

    /// <summary>The statuses that keep the SDK in its mode for children and skip the consent prompt.</summary>
    public AgeVerificationStatusV2[]? BlockingStatuses { get; set; }

    /// <summary>Names the first callback that is not set; null when both are.</summary>
    internal string? MissingCallbackMessage =>
        OnAgeVerified is null ? "AdjustAgeVerificationConfig.OnAgeVerified callback is required."
        : OnAgeVerificationError is null ? "AdjustAgeVerificationConfig.OnAgeVerificationError callback is required."
        : null;
}
