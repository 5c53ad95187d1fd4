/*
 * Holds a condition's type and its raw JSON data, and converts the data only when an accessor
 * asks, so a wrong form surfaces at that call and not while the document loads.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>A condition as a document names it. Reading its data in the wrong form throws.</summary>
public sealed record TutorialStepCondition(string Type, JToken? Data = null)
{
    private object Value => (Data as JValue)?.Value ?? throw WrongForm("a value");

    public string AsText() => Value as string ?? throw WrongForm("a text");

    /// <summary>
    /// Looser than AsStrictBool: the number 1 or the text "true" also counts as true.
    /// </summary>
    public bool AsBool() => Convert.ToBoolean(Value, CultureInfo.InvariantCulture);

    public bool AsStrictBool() => Value as bool? ?? throw WrongForm("true or false");

    /// <summary>
    /// A fraction is rounded, halves to the even number: 2.5 gives 2.
    /// </summary>
    public int AsInt() => Convert.ToInt32(Value, CultureInfo.InvariantCulture);

    public int AsDecimalText() => int.Parse(AsText(), CultureInfo.InvariantCulture);

    public T AsName<T>()
        where T : struct, Enum => Enum.Parse<T>(AsText());

    /// <summary>
    /// A number is written out as text first, since Enum.Parse reads "2" as the value 2.
    /// </summary>
    public T AsNameOrNumber<T>()
        where T : struct, Enum => Enum.Parse<T>(FormattableString.Invariant($"{Value}"));

    public string[] AsIds() => (Data as JArray)?.ToObject<string[]>() ?? throw WrongForm("a list of texts");

    private FormatException WrongForm(string expected) =>
        new($"The tutorial condition {Type} needs {expected} as its data.");
}
