namespace Corvane.DebugPanels.Kit;

public enum Align
{
    Stretch,
    Start,
    Center,
    End,
}
