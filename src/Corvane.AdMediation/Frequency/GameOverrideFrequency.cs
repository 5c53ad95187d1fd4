using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Corvane.AdMediation;

/// <summary>The game's own wish for one show, weighed against the frequency rules.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum GameOverrideFrequency
{
    WantsToShow = 0,
    DoesNotWantToShow = 1,
    DoesNotWantToShowPermanentNoAds = 2,
    DoesNotWantToShowTemporaryNoAds = 3,
}
