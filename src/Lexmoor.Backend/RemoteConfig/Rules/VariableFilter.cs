/*
 * Turns an operator's line of text into comparisons once, when the rules are parsed, and then
 * tests audiences against them without parsing again. The JSON converter hands the text to the
 * constructor, the grammar splits it into facts, operators and operands, and Admits looks up each
 * fact and asks Holds. Writing a filter gives back the text as it came.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Lexmoor.Backend;

/// <summary>Comparisons that must all hold, such as <c>vars.country in ["GB", "IE"] and traits.playerLevel >= 10</c>.</summary>
[JsonConverter(typeof(Converter))]
internal sealed partial class VariableFilter
{
    private readonly string _text;
    private readonly List<(string Fact, string Operator, FactValue Operand)> _comparisons;

    private VariableFilter(string text)
    {
        // The grammar must match the whole text, so one bad comparison refuses the filter instead
        // of being skipped.
        var match = Grammar().Match(text);
        if (!match.Success)
            throw new JsonException($"'{text}' is not a list of comparisons joined by 'and'.");
        // Each round of the grammar captures one fact, one operator and one operand, so the three
        // lists line up by index. Operands are read as JSON: "GB" needs its quotes, 10 does not.
        var operands = Captured("operand").Select(operand => JsonSerializer.Deserialize<FactValue>(operand));
        (_text, _comparisons) = (text, [.. Captured("fact").Zip(Captured("operator"), operands)]);

        IEnumerable<string> Captured(string group) => match.Groups[group].Captures.Select(capture => capture.Value);
    }

    public IEnumerable<string> Facts => _comparisons.Select(comparison => comparison.Fact);

    public bool Admits(Audience audience) =>
        _comparisons.TrueForAll(c => Holds(audience.Fact(c.Fact), c.Operator, c.Operand));

    public override string ToString() => _text;

    // A missing fact equals only null, and is neither more nor less than anything.
    private static bool Holds(FactValue fact, string comparison, FactValue operand) =>
        comparison switch
        {
            "==" => fact.IsSameAs(operand),
            "!=" => !fact.IsSameAs(operand),
            "<" => fact.Number < operand.Number,
            "<=" => fact.Number <= operand.Number,
            ">" => fact.Number > operand.Number,
            ">=" => fact.Number >= operand.Number,
            _ => operand.Items.Any(fact.IsSameAs),
        };

    /// <summary>
    /// The lookahead after "and" refuses a text that ends in "and".
    /// </summary>
    [GeneratedRegex(
        """
            ^\s* (?: (?<fact>(?:vars|traits)\.[\w.-]+)
                (?: \s* (?<operator>[=!<>]=|[<>]) \s* (?<operand>"[^"]*"|[\w.+-]+) | \s+ (?<operator>in) \s* (?<operand>\[[^\]]*\]) )
                (?: \s+ and \s+ (?=\S) | \s*$ ) )+ $
            """,
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Grammar();

    private sealed class Converter : JsonConverter<VariableFilter>
    {
        public override VariableFilter Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, VariableFilter filter, JsonSerializerOptions options) =>
            writer.WriteStringValue(filter._text);
    }
}
