namespace Motor;

/// <summary>
/// Keeps signals, by id, that waits can be held for: the framework's async system raises one for each run of a routine
/// or a timeline that ends. A signal counts only while it is raised; whoever keeps them says for how long.
/// </summary>
public interface IFrameSignals
{
    bool IsRaised(int id);
}
