/*
 * Hands the lower age bound to the base class and translates the user status.
 */
namespace Corvane.Basework;

/// <summary>The age signals in neutral terms.</summary>
public sealed class AgeVerificationResultPlatformAndroid(AgeSignalsResult details)
    : AgeVerificationResultPlatform<AgeSignalsResult>(details, details.AgeLower)
{
    /// <summary>
    /// A pending approval counts as declined, just like a denied one. The last arm catches numbers
    /// outside the enum, which the plug-in's cast lets through.
    /// </summary>
    public override AgeStatus Status =>
        Details.UserStatus switch
        {
            AgeSignalsVerificationStatus.VERIFIED or AgeSignalsVerificationStatus.SUPERVISED => AgeStatus.AgeShared,
            AgeSignalsVerificationStatus.SUPERVISED_APPROVAL_PENDING
            or AgeSignalsVerificationStatus.SUPERVISED_APPROVAL_DENIED => AgeStatus.DeclinedToShareAge,
            null or AgeSignalsVerificationStatus.UNKNOWN => AgeStatus.CouldNotDetermine,
            _ => AgeStatus.PlatformNotSupported,
        };
}
