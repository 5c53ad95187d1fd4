namespace LexmoorSolitaire;

/// <summary>The cards counter of a bot level, which is crossed out when the bot has won.</summary>
public sealed class LxPuzzlePvBCardsRemainingPanel : LxPuzzleCardsRemainingPanel
{
    private readonly TimedController _gameLoseXMarkAnimIntro;
    private readonly TimedController _gameLoseXMarkAnimOutro;

    public LxPuzzlePvBCardsRemainingPanel()
    {
        var cross = Node.AddChild(Kit.Icon(Art.Cross, 116).At(Anchor.Right, -66).Hidden());
        _gameLoseXMarkAnimIntro = Motion.Stamp(cross).On(Node);
        _gameLoseXMarkAnimOutro = Motion.PopOut(cross).On(Node);
    }

    public void PlayGameLoseXMarkIntroAnim() => _gameLoseXMarkAnimIntro.Play();

    public void PlayGameLoseXMarkOutroAnim() => _gameLoseXMarkAnimOutro.Play();
}
