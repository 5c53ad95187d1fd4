namespace Corvane.Basework;

/// <summary>The answer of an age check, whichever store gave it.</summary>
public sealed class AgeVerificationResult(IPlatformAgeVerificationResult result)
{
    public AgeStatus Status => result.Status;
    public int AgeLower => result.AgeLower;
}
