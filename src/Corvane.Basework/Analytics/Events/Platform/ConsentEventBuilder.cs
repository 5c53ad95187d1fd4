/*
 * Assembles a consent event step by step. The short Create makes the event from its action and
 * step, and the long one calls it and chains the With methods for the usual context. Optional
 * texts are tested before With is called, so an absent one leaves the event untouched.
 */
namespace Corvane.Basework;

/// <summary>Builds a <see cref="ConsentEvent"/>; blank texts are left out.</summary>
public sealed class ConsentEventBuilder : AnalyticEventBuilder<ConsentEvent, ConsentEventBuilder>
{
    /// <summary>
    /// Private because the action and step can only be given when the event is constructed, which
    /// Create does.
    /// </summary>
    private ConsentEventBuilder(ConsentEvent instance)
        : base(instance) { }

    public static ConsentEventBuilder Create(ConsentAction action, ConsentStep consentStep) =>
        new(new ConsentEvent(action, consentStep));

    public static ConsentEventBuilder Create(
        ConsentAction action,
        ConsentStep consentStep,
        ConsentFlowType consentType,
        bool isClientAssumption,
        AttStatusType attStatus,
        ConsentCheckType checkType
    ) =>
        Create(action, consentStep)
            .WithConsentType(consentType)
            .WithIsClientAssumption(isClientAssumption)
            .WithAttStatus(attStatus)
            .WithCheckType(checkType);

    public ConsentEventBuilder WithConsentType(ConsentFlowType consentType) => With(e => e.consentType = consentType);

    public ConsentEventBuilder WithIsClientAssumption(bool? isClientAssumption) =>
        With(e => e.isClientAssumption = isClientAssumption);

    public ConsentEventBuilder WithAttStatus(AttStatusType attStatus) => With(e => e.attStatus = attStatus);

    public ConsentEventBuilder WithCheckType(ConsentCheckType checkType) => With(e => e.checkType = checkType);

    /// <summary>
    /// Skipping a blank keeps an earlier code: "FR" followed by " " leaves "FR".
    /// </summary>
    public ConsentEventBuilder WithServerRegionCode(string? code) =>
        string.IsNullOrWhiteSpace(code) ? this : With(e => e.serverRegionCode = code);

    /// <summary>
    /// The text is stored as given and is not parsed here, so its being JSON is up to the caller.
    /// </summary>
    public ConsentEventBuilder WithConsentInfo(string? json) =>
        string.IsNullOrWhiteSpace(json) ? this : With(e => e.consentInfo = json);

    /// <summary>
    /// Goes through the text overload, so both forms end up in the same lower-case spelling.
    /// </summary>
    public ConsentEventBuilder WithAgeVerificationStatus(AgeVerificationStatusV2 status) =>
        WithAgeVerificationStatus(status.ToString());

    /// <summary>
    /// Lower-cased by invariant rules, so the reported text does not vary with the device's
    /// language.
    /// </summary>
    public ConsentEventBuilder WithAgeVerificationStatus(string? status) =>
        string.IsNullOrEmpty(status) ? this : With(e => e.ageVerificationStatus = status.ToLowerInvariant());

    /// <summary>
    /// One event that fills everything except the age verification status.
    /// </summary>
    [AnalyticsTestEventCreator]
    public static Task<AnalyticEvent[]> CreateConsentEventTestEvents(int startEventNumber) =>
        TestEvents(
            startEventNumber,
            Create(
                    ConsentAction.started,
                    ConsentStep.attprompt,
                    ConsentFlowType.gdpr,
                    isClientAssumption: true,
                    AttStatusType.notdetermined,
                    ConsentCheckType.freshinstall
                )
                .WithServerRegionCode("FR")
                .WithConsentInfo("""{"test":true}""")
        );
}
