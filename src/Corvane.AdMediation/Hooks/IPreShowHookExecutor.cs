namespace Corvane.AdMediation;

/// <summary>Runs the game's pre-show handler.</summary>
public interface IPreShowHookExecutor
{
    Task Execute(PreShowHandlerDelegate? handler, AdType adType, string placement, CancellationToken cancellationToken);
}
