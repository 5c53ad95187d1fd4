namespace LexmoorSolitaire;

/// <summary>Reads sound ids that animations and timelines name as text.</summary>
public static class LxSoundIds
{
    private static readonly HashSet<string> Names = [.. Enum.GetNames<LxSoundId>()];

    /// <summary>Takes only a member's exact name: not a number, a list of names or a name padded with blanks, which
    /// the enumeration's own parse would also take.</summary>
    public static bool TryParseName(string? name, out LxSoundId sound)
    {
        sound = LxSoundId.None;
        return name is not null && Names.Contains(name) && Enum.TryParse(name, out sound);
    }
}
