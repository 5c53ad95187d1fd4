using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// Hides the screens that leave, and shows the target's screens in its order, the last on top. A leaving screen keeps
/// its order while it fades, so it draws over the target's screens below its old place and under the others.
/// </summary>
public sealed class PrototypeTransitionHandler : ITransitionHandler
{
    private const int FirstSortOrder = 100;

    public Task Transition(
        Node uiRoot,
        IUIState from,
        IUIState to,
        IReadOnlyDictionary<IScreenId, IScreen> screens,
        ITransitionContext? transitionContext
    )
    {
        var targets = to.Screens.Select(screen => screen.ScreenId).ToHashSet();
        var leaving = from
            .Screens.Where(screen => !targets.Contains(screen.ScreenId))
            .Select(screen => GetScreen(screens, screen.ScreenId))
            .ToList();
        foreach (var view in leaving)
            view.ShowScreen(false, true);
        var order = FirstSortOrder;
        foreach (var screen in to.Screens)
        {
            var view = GetScreen(screens, screen.ScreenId);
            view.ShowScreen(true, true);
            view.SetSortOrder(order++);
        }
        return Task.CompletedTask;
    }

    public static IUIScreen GetScreen(IReadOnlyDictionary<IScreenId, IScreen> screens, IScreenId id) =>
        screens[id] as IUIScreen ?? throw new InvalidOperationException($"Screen '{id.Value}' is no UI screen.");
}
