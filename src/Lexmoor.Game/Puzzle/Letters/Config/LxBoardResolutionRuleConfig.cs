namespace LexmoorSolitaire;

/// <summary>When board resolution runs for tableau cards and when for draw-pile cards.</summary>
[Synchronized]
public sealed class LxBoardResolutionRuleConfig : VtConfig
{
    [Synchronized]
    public LxBoardResolutionActivationConfig TableauActivation = new();

    [Synchronized]
    public LxBoardResolutionActivationConfig DrawPileActivation = new();
}
