namespace LexmoorSolitaire;

/// <summary>A month's poster and the steps at which each of its twelve pieces advances.</summary>
[Synchronized]
public sealed class LxDailyChallengePosterData : VtConfig
{
    [Synchronized]
    public VtAddressableRef<Blueprint> AssetRef = new();

    [Synchronized]
    public VtAddressableRef<Blueprint> PosterButtonRef = new();

    [Synchronized]
    public VtAddressableRef<Sprite> PosterSpriteRef = new();

    [Synchronized]
    public Dictionary<string, int[]> PuzzlePieceUnlockCadence = [];

    [Synchronized]
    public string Name = "";

    [Synchronized]
    public string Description = "";

    public List<int[]> PuzzlePieceUnlockList => field ??= PuzzlePieceUnlockCadence.ValuesInKeyOrder();
}
