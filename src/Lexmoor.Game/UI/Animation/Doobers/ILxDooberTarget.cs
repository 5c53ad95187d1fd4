namespace LexmoorSolitaire;

/// <summary>A place that reward items fly to.</summary>
public interface ILxDooberTarget
{
    /// <summary>Played on the target after each landing.</summary>
    TimedController? HitAnimation { get; }

    Node DooberTarget { get; }
}
