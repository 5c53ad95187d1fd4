namespace LexmoorSolitaire;

/// <summary>Whether the age gate applies to this player, and from which age it lets them in.</summary>
public sealed record AgeRestrictionConfig(bool Enabled, bool RestrictedRegion, int MinAge)
{
    public static AgeRestrictionConfig Default { get; } = new(Enabled: false, RestrictedRegion: false, MinAge: 13);
}
