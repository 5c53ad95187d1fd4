using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Corvane.AdMediation;

/// <summary>Whether the game's wish and the rules agreed.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum EvaluationGameOverrideComparison
{
    NoFrequencyConfig = 0,
    GameOverrideMatchedFrequencyResult = 1,
    GameOverrideDidNotMatchFrequencyResult = 2,
}
