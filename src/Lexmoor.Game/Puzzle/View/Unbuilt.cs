namespace LexmoorSolitaire;

/// <summary>Holds the praise of each tier.</summary>
public sealed class LxAttaboyGroups : VtPanel
{
    public LxAttaboyGroups() => Kit.Layout(this, Kit.Overlay());

    public static LxAttaboyGroups ForWords() => new();

    public static LxAttaboyGroups ForVictories() => new();

    public LxAttaboyPanel Set(int groupIndex) => new();
}

/// <summary>Praises a word that was sought.</summary>
public sealed class LxAttaboyLostWordPanel : VtPanel
{
    public LxAttaboyLostWordPanel(string caption, Sprite icon) => Kit.Layout(this, Kit.Overlay());
}

/// <summary>Praises a star.</summary>
public sealed class LxAttaboyStarEarnedPanel : VtPanel
{
    public LxAttaboyStarEarnedPanel() => Kit.Layout(this, Kit.Overlay());
}

/// <summary>Introduces a new location.</summary>
public sealed class LxLocationUnlockedPanel : VtPanel
{
    public LxLocationUnlockedPanel() => Kit.Layout(this, Kit.Overlay());
}

/// <summary>The scenery behind a screen.</summary>
public sealed class LxScreenBackgroundPanel : VtPanel
{
    public LxScreenBackgroundPanel() => Kit.Layout(this, Kit.Backdrop(Art.DefaultBackdrop));

    public Task Initialize(bool isHome) => Task.CompletedTask;
}

/// <summary>The pictures of a collection event.</summary>
public sealed record EventThemes(Sprite? CardBack, Sprite? CardFromIcon)
{
    public static EventThemes? Of(string key) => null;
}
