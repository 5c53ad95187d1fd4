namespace LexmoorSolitaire;

/// <summary>What the reward records share: arrays that may be none, compared and written alike.</summary>
internal static class LxLeagueRewardTables
{
    /// <summary>Both none, or the same entries in the same order; none is never equal to an empty array.</summary>
    public static bool ArrayEquals<T>(T[]? a, T[]? b) =>
        a is null || b is null ? a is null && b is null : a.SequenceEqual(b);

    /// <summary>The header, then an entry a line, or "Unavailable!" for none.</summary>
    public static string Describe<T>(string header, T[]? entries) =>
        header + "\n" + (entries is null ? "Unavailable!" : string.Join('\n', entries.AsEnumerable()));
}
