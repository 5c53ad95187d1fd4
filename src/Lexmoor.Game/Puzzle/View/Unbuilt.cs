namespace LexmoorSolitaire;

/// <summary>The scenery behind a screen.</summary>
public sealed class LxScreenBackgroundPanel : VtPanel
{
    public Node PuzzleContainer => Node;

    public void BackgroundTransitionSkipped() { }

    public LxScreenBackgroundPanel() => Kit.Layout(this, Kit.Backdrop(Art.DefaultBackdrop));

    public Task Initialize(bool isHome) => Task.CompletedTask;
}

/// <summary>The pictures of a collection event.</summary>
public sealed record EventThemes(Sprite? CardBack, Sprite? CardFromIcon)
{
    public static EventThemes? Of(string key) => null;
}
