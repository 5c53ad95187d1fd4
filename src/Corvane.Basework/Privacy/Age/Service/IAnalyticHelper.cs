/*
 * Defines the events of two flows, the config query and the age prompt, each with a start and a
 * finish; the prompt adds a report of the verdict.
 */
namespace Corvane.Basework;

/// <summary>Sends the consent events of age verification; none of its operations throws.</summary>
public interface IAnalyticHelper
{
    void TrackRemoteConfigStart(string remoteConfigName);
    void TrackRemoteConfigFinished(
        string remoteConfigName,
        bool configFound,
        string? configData,
        string? errorType = null,
        string? errorMessage = null,
        string? errorStage = null
    );
    void TrackAgePromptStart(
        int requiredMinAge,
        int additionalMinAge1,
        int additionalMinAge2,
        AnalyticDataDict? metadata
    );
    /// <summary>
    /// Both error texts are null when the check succeeded.
    /// </summary>
    void TrackAgePromptFinished(string? errorType, string? errorMessage, AnalyticDataDict? metadata);
    void TrackAgePromptReported(
        AgeVerificationStatusV2 ageVerificationStatus,
        bool isClientAssumption,
        AnalyticDataDict? metadata
    );
}
