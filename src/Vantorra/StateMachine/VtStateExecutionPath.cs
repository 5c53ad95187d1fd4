namespace Vantorra;

/// <summary>The three places in which the machine runs states.</summary>
public enum VtStateExecutionPath
{
    Game,
    Modal,
    Parallel,
}
