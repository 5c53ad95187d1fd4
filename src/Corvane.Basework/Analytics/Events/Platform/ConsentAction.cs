namespace Corvane.Basework;

/// <summary>What happened to a step of the privacy flow.</summary>
public enum ConsentAction
{
    started,
    finished,
    deferred,
    reported,
}
