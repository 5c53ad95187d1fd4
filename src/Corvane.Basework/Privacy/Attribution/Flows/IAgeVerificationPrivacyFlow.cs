namespace Corvane.Basework;

/// <summary>A privacy flow that knows the player's age status.</summary>
internal interface IAgeVerificationPrivacyFlow : IAdjustPrivacyFlow
{
    AgeVerificationStatusV2 CurrentAgeStatus { get; }
}
