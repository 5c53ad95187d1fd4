namespace Corvane.Basework;

/// <summary>Relates an app's verdict to the status that the library stores.</summary>
internal static class AgeStatusExtensions
{
    public static AgeVerificationStatusV2 ToV2Status(this AgeVerificationStatus status) =>
        Enum.IsDefined(status) ? (AgeVerificationStatusV2)status : AgeVerificationStatusV2.Unknown;

    public static bool IsRealResult(this AgeVerificationStatusV2 status) => status >= AgeVerificationStatusV2.Blocked;
}
