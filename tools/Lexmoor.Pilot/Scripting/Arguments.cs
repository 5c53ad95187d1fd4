using System.Text.RegularExpressions;

namespace Lexmoor.Pilot;

/// <summary>Reads the arguments of commands.</summary>
internal static partial class Arguments
{
    [GeneratedRegex("""^(?<rest>.+?)\s+within\s+(?<seconds>[\d.]+)$""")]
    private static partial Regex Within { get; }

    public static double Number(string text) =>
        double.TryParse(text, out var number) && number >= 0 && double.IsFinite(number)
            ? number
            : throw new PilotException($"'{text}' is not a number of zero or more");

    /// <summary>Splits "... within 90" into the argument proper and how long to wait.</summary>
    public static (string Argument, double Seconds) WithPatience(string text) =>
        Within.Match(text) is { Success: true } match
            ? (match.Groups["rest"].Value, Number(match.Groups["seconds"].Value))
            : (text, Flight.Patience);

    /// <summary>Reads "@X,Y", a point of the stage.</summary>
    public static Vector2? Point(string text) =>
        text is ['@', .. var rest]
        && rest.Split(',') is [var x, var y]
        && float.TryParse(x, out var px)
        && float.TryParse(y, out var py)
            ? new Vector2(px, py)
            : null;
}
