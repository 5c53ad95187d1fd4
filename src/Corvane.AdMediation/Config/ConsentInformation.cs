using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>The consent facts handed to the SDK before it starts.</summary>
public sealed class ConsentInformation(bool hasUserConsent, bool doNotSell)
{
    public bool HasUserConsent { get; set; } = hasUserConsent;
    public bool IsAgeRestrictedUser { get; set; } = true;
    public bool DoNotSell { get; set; } = doNotSell;

    // A document that is silent about selling has not allowed it.
    [JsonConstructor]
    private ConsentInformation(bool? hasUserConsent, bool? doNotSell)
        : this(hasUserConsent ?? false, doNotSell ?? true) { }
}
