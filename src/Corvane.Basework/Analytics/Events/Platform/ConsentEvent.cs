/*
 * Describes one step of the privacy flow, with its values kept in the inherited EventData under
 * each property's own name, so renaming a property renames its field. The constructor fixes the
 * action and step and registers defaults for three others, which callers or ConsentEventBuilder
 * then replace through the setters.
 */
namespace Corvane.Basework;

/// <summary>A step of the privacy flow, with the state of consent at that moment.</summary>
public sealed class ConsentEvent : AnalyticEvent
{
    public const string EventName = "consent";

    public ConsentEvent(ConsentAction action, ConsentStep consentStep)
        : base(EventName)
    {
        // The getters of these three unwrap with .Value, which throws on null, so each is given a
        // value from the start: checkType reads unspecified until it is set.
        EventData.AddNonNullable(nameof(consentType), ConsentFlowType.unspecified);
        EventData.AddNonNullable(nameof(checkType), ConsentCheckType.unspecified);
        EventData.AddNonNullable(nameof(attStatus), AttStatusType.unknown);
        // Action and step identify the event, so they are added read-only and their properties
        // have no setters.
        EventData.AddReadOnly(nameof(action), action);
        EventData.AddReadOnly(nameof(consentStep), consentStep);
    }

    public ConsentAction action => EventData.GetEnum<ConsentAction>(nameof(action))!.Value;
    public ConsentStep consentStep => EventData.GetEnum<ConsentStep>(nameof(consentStep))!.Value;
    public ConsentFlowType consentType
    {
        get => EventData.GetEnum<ConsentFlowType>(nameof(consentType))!.Value;
        set => EventData.SetEnum(nameof(consentType), value);
    }
    public ConsentCheckType checkType
    {
        get => EventData.GetEnum<ConsentCheckType>(nameof(checkType))!.Value;
        set => EventData.SetEnum(nameof(checkType), value);
    }
    public AttStatusType attStatus
    {
        get => EventData.GetEnum<AttStatusType>(nameof(attStatus))!.Value;
        set => EventData.SetEnum(nameof(attStatus), value);
    }
    /// <summary>
    /// Null means that nothing was stated, which differs from false.
    /// </summary>
    public bool? isClientAssumption
    {
        get => EventData.GetBool(nameof(isClientAssumption));
        set => EventData.SetBool(nameof(isClientAssumption), value);
    }
    public string? serverRegionCode
    {
        get => EventData.GetString(nameof(serverRegionCode));
        set => EventData.SetString(nameof(serverRegionCode), value);
    }
    public string? consentInfo
    {
        get => EventData.GetString(nameof(consentInfo));
        set => EventData.SetString(nameof(consentInfo), value);
    }

    /// <summary>Once known, the status stays: an absent or empty one written later changes nothing.</summary>
    public string? ageVerificationStatus
    {
        get => EventData.GetString(nameof(ageVerificationStatus));
        set
        {
            // A later non-empty value still replaces the earlier one: "a", then "", stays "a", and
            // then "b" gives "b".
            if (!string.IsNullOrEmpty(value))
                EventData.SetString(nameof(ageVerificationStatus), value);
        }
    }
}
