namespace LexmoorSolitaire;

/// <summary>Grades a win by its stars and bonus goals; beating the bot has a tier of its own.</summary>
public readonly struct LxAttaboyVictorySelector(int starCount, bool bonus, bool pvb)
{
    /// <summary>The tier of the praise, or null for a win that earns none.</summary>
    public int? SelectGroup()
    {
        if (pvb)
            return 4;
        if (starCount is < 0 or > 3)
            VtDebug.LogError($"LxAttaboyVictorySelector doesn't support {starCount} stars provided.");

        return starCount switch
        {
            1 => 0,
            2 => 1,
            3 => bonus ? 3 : 2,
            _ => null,
        };
    }
}
