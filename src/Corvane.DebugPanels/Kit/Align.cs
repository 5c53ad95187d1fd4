namespace Corvane.DebugPanels.Kit;

public enum Align
{
    Stretch,
    Start,
    Center,
    End,

    /// <summary>Along a row: equal room around each child, half of it on either side.</summary>
    SpaceAround,
}
