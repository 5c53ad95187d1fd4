namespace LexmoorSolitaire;

/// <summary>What the offer dialogs' states need of a view of offers.</summary>
public interface ILxRollingSkusDialog
{
    Label HeaderLabel { get; }
    Label TimerLabel { get; }
    LxButton InfoButton { get; }
    IReadOnlyList<LxRollingSkuWidget> RollingSkuWidgets { get; }
}
