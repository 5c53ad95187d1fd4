namespace Corvane.Basework.DebugPanels;

public enum WebConsoleEnv
{
    Dev = 0,
    Staging = 1,
    Prod = 2,
}
