/*
 * Holds what a caller hands over with a request; only the extra parameters can be replaced later,
 * and they are kept as given, not copied.
 */
namespace Corvane.AdMediation;

/// <summary>What goes along with one request.</summary>
public class AdParameter(
    CustomData? customData,
    string placement,
    IEnumerable<KeyValuePair<string, object?>>? preFillHookLocalExtraParameters = null
)
{
    public CustomData? CustomData { get; } = customData;
    public string Placement { get; } = placement;
    public IEnumerable<KeyValuePair<string, object?>>? PreFillHookLocalExtraParameters { get; set; } =
        preFillHookLocalExtraParameters;
}
