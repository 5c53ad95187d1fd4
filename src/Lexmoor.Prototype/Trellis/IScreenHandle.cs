namespace Corvane.Trellis;

/// <summary>Loads a screen on demand and keeps it while a state shows it.</summary>
public interface IScreenHandle
{
    IScreenId ScreenId { get; }
    IScreen? ActiveScreen { get; }
    Task<IScreen> GetScreen(IScreenStateContext? stateContext, ITransitionContext? transitionContext);
    void ReleaseScreen();
}
