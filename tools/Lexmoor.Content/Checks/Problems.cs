namespace Lexmoor.Content;

/// <summary>The ways in which checks word what they find.</summary>
internal static class Problems
{
    public static IEnumerable<string> Unless(bool holds, string problem) => holds ? [] : [problem];

    /// <summary>A line for each id that is named but not known; a null id names nothing.</summary>
    public static IEnumerable<string> Unknown(string what, IEnumerable<string?> named, IEnumerable<string> known) =>
        named.OfType<string>().Except(known).Select(id => $"{what} \"{id}\" does not exist");

    /// <summary>A line for each required thing that is not present.</summary>
    public static IEnumerable<string> Missing<T>(string where, IEnumerable<T> required, IEnumerable<T> present) =>
        required.Except(present).Select(item => $"{where} lacks {item}");
}
