/*
 * Turns the JSON text of a tutorial into an array of steps and an index of them by id. Parse fills
 * only the array, so Init has to run before GetTutorial can find a step.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>A tutorial document. Of the steps that could start, the first does.</summary>
public sealed class LxTutorialConfig
{
    private static readonly VtLogger Logger = new(nameof(LxTutorialConfig));

    public TutorialStepConfig[] TutorialSteps { get; init; } = [];

    [JsonIgnore]
    public IReadOnlyDictionary<string, TutorialStepConfig> TutorialLookup { get; private set; } =
        new Dictionary<string, TutorialStepConfig>();

    /// <summary>
    /// An explicit null in the document is skipped, so TutorialSteps keeps its empty array; a text
    /// that yields no object at all throws.
    /// </summary>
    public static LxTutorialConfig Parse(string text, string assetKey) =>
        JsonConvert.DeserializeObject<LxTutorialConfig>(
            text,
            new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore }
        ) ?? throw new JsonException($"Failed to deserialize tutorial config: {assetKey}");

    public void Init()
    {
        Dictionary<string, TutorialStepConfig> lookup = [];
        foreach (var step in TutorialSteps)
        {
            if (lookup.ContainsKey(step.Id))
                Logger.LogError(
                    $"Cannot configure multiple Tutorial Steps in tutorial_config.json with Id: '{step.Id}'."
                );
            // With a repeated id the later step takes the entry, while the array keeps both.
            lookup[step.Id] = step;
        }
        TutorialLookup = lookup;
    }

    public TutorialStepConfig GetTutorial(string id)
    {
        if (!TutorialLookup.ContainsKey(id))
            Logger.LogError($"No Tutorial Step in tutorial_config.json found with Id: '{id}'.");
        // An unknown id is logged first, then throws here.
        return TutorialLookup[id];
    }
}
