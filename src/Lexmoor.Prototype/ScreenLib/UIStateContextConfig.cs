using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The record every screen of a state receives: its tab, whether the board is paused, and so on.</summary>
public sealed class UIStateContextConfig : IScreenStateContext
{
    public UIStateContextMainMenuTab MainMenuTab { get; set; }
    public bool GameBoardPaused { get; set; }
    public bool GameVictoryRewardChestSequencePlaying { get; set; }
}
