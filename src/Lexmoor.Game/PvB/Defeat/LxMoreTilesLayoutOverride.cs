namespace LexmoorSolitaire;

/// <summary>The replay layouts of one level.</summary>
[Synchronized]
public sealed class LxMoreTilesLayoutOverride
{
    [Synchronized]
    public List<string>? Layouts = [];
}
