namespace Corvane.Basework;

/// <summary>The settings of the age-verification service.</summary>
public sealed class AgeVerificationServiceConfig : AgeVerificationConfig;
