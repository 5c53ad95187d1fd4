namespace Corvane.Trellis.Implementations;

/// <summary>One screen of a state, with the context it was declared with.</summary>
public sealed class ScreenState(IScreenId screenId, IScreenStateContext? screenStateContext) : IScreenState
{
    public IScreenId ScreenId => screenId;
    public IScreenStateContext? ScreenStateContext => screenStateContext;
}
