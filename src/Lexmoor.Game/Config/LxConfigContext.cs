namespace LexmoorSolitaire;

/// <summary>
/// What a few documents need to know about the running game. The application installs its own; tools, tests and early
/// start-up get these defaults, which describe a new player on the device's clock.
/// </summary>
public class LxConfigContext
{
    private static readonly VtStaticField<LxConfigContext> Installed = new();

    public static LxConfigContext Current
    {
        get => Installed.Value ??= new();
        set => Installed.Value = value;
    }

    public virtual int HighestCompletedLevelIndex => 0;

    /// <summary>Whether a cheat lifts the end-of-content limit of the location list.</summary>
    public virtual bool IgnoreEoc => false;

    /// <summary>Server time where it is known, else the device's.</summary>
    public virtual DateTime UtcNow => Time.Provider.GetUtcNow().UtcDateTime;

    public virtual bool OwnsPortrait(PortraitId portrait) => false;
}
