namespace Corvane.Basework;

/// <summary>The settings of the age check.</summary>
public class AgeVerificationConfig
{
    public AndroidLibrary AndroidLibraryToUse { get; set; }
}
