/*
 * Turns each stage of a config query or an age prompt into a consent event. The tracking methods
 * collect their details in a dictionary, CreateConsentEvent adds the fields that the events share,
 * and PostAnalytic builds and sends the result. Details of the stage travel as consent info, while
 * the app's own metadata stays in a separate field, so equal keys in the two do not collide.
 */
namespace Corvane.Basework;

/// <summary>Builds the age events and hands them to platform analytics.</summary>
internal sealed class AnalyticHelper(IAnalyticsService analyticsService, IIdentityService identityService)
    : IAnalyticHelper
{
    public void TrackRemoteConfigStart(string remoteConfigName) =>
        PostAnalytic(() =>
            CreateConsentEvent(
                ConsentAction.started,
                ConsentStep.ageverification_remoteConfig,
                new() { ["remoteConfigName"] = remoteConfigName }
            )
        );

    public void TrackRemoteConfigFinished(
        string remoteConfigName,
        bool configFound,
        string? configData,
        string? errorType,
        string? errorMessage,
        string? errorStage
    )
    {
        // Both entries are present even when nothing was found; the optional texts are added
        // below.
        var info = new AnalyticDataDict { ["remoteConfigName"] = remoteConfigName, ["configFound"] = configFound };
        AddUnlessEmpty(
            info,
            ("config", configData),
            ("errorType", errorType),
            ("errorMessage", errorMessage),
            ("errorStage", errorStage)
        );
        PostAnalytic(() => CreateConsentEvent(ConsentAction.finished, ConsentStep.ageverification_remoteConfig, info));
    }

    public void TrackAgePromptStart(
        int requiredMinAge,
        int additionalMinAge1,
        int additionalMinAge2,
        AnalyticDataDict? metadata
    )
    {
        var info = new AnalyticDataDict
        {
            ["requiredMinAge"] = requiredMinAge,
            ["additionalMinAge1"] = additionalMinAge1,
            ["additionalMinAge2"] = additionalMinAge2,
        };
        PostAnalytic(() =>
            CreateConsentEvent(ConsentAction.started, ConsentStep.ageverification_prompt, info, metadata)
        );
    }

    public void TrackAgePromptFinished(string? errorType, string? errorMessage, AnalyticDataDict? metadata)
    {
        // Stays empty after a successful check, so the lack of an errorType entry marks success.
        var info = new AnalyticDataDict();
        AddUnlessEmpty(info, ("errorType", errorType), ("errorMessage", errorMessage));
        PostAnalytic(() =>
            CreateConsentEvent(ConsentAction.finished, ConsentStep.ageverification_prompt, info, metadata)
        );
    }

    /// <summary>
    /// Passes no info, as the verdict and the assumption flag have fields of their own on the
    /// event.
    /// </summary>
    public void TrackAgePromptReported(
        AgeVerificationStatusV2 ageVerificationStatus,
        bool isClientAssumption,
        AnalyticDataDict? metadata
    ) =>
        PostAnalytic(() =>
            CreateConsentEvent(ConsentAction.reported, ConsentStep.ageverification_prompt, null, metadata)
                .WithIsClientAssumption(isClientAssumption)
                .WithAgeVerificationStatus(ageVerificationStatus)
        );

    /// <summary>
    /// Leaves out keys whose text is null or empty, so an event shows only the details that exist.
    /// </summary>
    private static void AddUnlessEmpty(AnalyticDataDict info, params (string Key, string? Text)[] entries)
    {
        foreach (var (key, text) in entries.Where(entry => !string.IsNullOrEmpty(entry.Text)))
            info[key] = text;
    }

    private ConsentEventBuilder CreateConsentEvent(
        ConsentAction action,
        ConsentStep step,
        AnalyticDataDict? info,
        AnalyticDataDict? metadata = null
    )
    {
        // Read anew for each event: the check type is freshinstall throughout the session that
        // created the install id, and returning in later ones.
        var isFresh = identityService.InstallIdInfo.WasCreatedThisSession;
        var builder = ConsentEventBuilder
            .Create(action, step)
            .WithConsentType(ConsentFlowType.age)
            .WithCheckType(isFresh ? ConsentCheckType.freshinstall : ConsentCheckType.returning);
        if (info is not null)
            builder.WithConsentInfo(info.ToJson());
        return metadata is null ? builder : builder.WithMetadata(metadata.ToJson());
    }

    /// <summary>
    /// Takes a function rather than a finished builder, so that an error while creating or
    /// serializing the event also happens inside the shield and not in the caller.
    /// </summary>
    private void PostAnalytic(Func<ConsentEventBuilder> create) =>
        Shielded.Run(() => analyticsService.Track(create().Build()));
}
