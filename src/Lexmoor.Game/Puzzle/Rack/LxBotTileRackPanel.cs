namespace LexmoorSolitaire;

/// <summary>The rack on which the bot spells its words; it lies over the player's, which is empty meanwhile.</summary>
public sealed class LxBotTileRackPanel : LxRackPanelBase
{
    private readonly Node[] _tileBackings;
    private readonly TimedController[] _tileBackingsAnim;
    private readonly Node _botScore;
    private readonly Label _botScoreText;
    private readonly TimedController _botScoreAnim;

    public LxBotTileRackPanel()
        : base("Bot Rack Tile", namedInErrors: false)
    {
        var backings = Enumerable.Range(0, LxGameModel.MaxWordTileCount).Select(Backing).ToArray();
        _tileBackings = [.. backings.Select(backing => backing.Node)];
        _tileBackingsAnim = [.. backings.Select(backing => backing.Anim)];
        _botScore = new Node(
            "Score",
            Kit.Text(out _botScoreText, TextStyle.Outlined(72, Tone.Red)).At(Anchor.Center, y: 130)
        );
        Kit.Layout(this, Kit.Box(RowWidth, SlotHeight, Kit.Overlay(_tileBackings), SlotRow, BonusMult.Node, _botScore));
        _botScoreAnim = Motion.FloatAway(_botScore, duration: 1.3f).On(Node);
    }

    public override void InitFromModel(LxTileRackModel rack)
    {
        _botScore.SetActive(false);
        base.InitFromModel(rack);
    }

    public override void UpdateFromModel(LxTileRackModel rack)
    {
        base.UpdateFromModel(rack);
        // Every filled slot's backing glows afresh with each card that comes, the ones already lit too.
        foreach (var (index, backing) in _tileBackings.Index())
        {
            backing.SetActive(index < rack.TileCount);
            if (index < rack.TileCount)
                _tileBackingsAnim[index].Play();
        }
        if (rack.WordScore.TotalPoints > 0)
            _botScoreText.Text = $"{rack.WordScore.TotalPoints}";
    }

    /// <summary>Shapes the rack for a word before its cards arrive.</summary>
    public void PrepForBotWord(int wordLength)
    {
        foreach (var (index, backing) in _tileBackings.Index())
        {
            GetSlotTransform(index).SetActive(index < wordLength);
            backing.SetActive(false);
        }
    }

    /// <summary>Pops the word's points up over its last card.</summary>
    public void FinishBotWord(int wordLength)
    {
        _botScore.Position = GetSlotTransform(wordLength - 1).Position;
        _botScoreAnim.Play();
    }

    private static (Node Node, TimedController Anim) Backing(int index)
    {
        var glow = Kit.Overlay().Stretched(-6).On(Skin.Rounded, Tone.Red.Main).Named("Backing");
        var backing = SlotBox(index).Containing(glow).Hidden();
        return (backing, Motion.PopIn(glow).On(backing));
    }
}
