using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The information popup's view model: both ways out go back, after the context's callback.</summary>
public sealed class BasicInfoScreenViewModel : LXVViewModel<BasicInfoScreenTransitionContext, IScreenStateContext>
{
    public BasicInfoScreenTransitionContext? Context => BoundTransitionContext;

    protected override void OnBind() { }

    public void OnButton()
    {
        var callback = Context?.OnButton;
        Transition(TransitionCode.Back);
        callback?.Invoke();
    }

    public void OnClose()
    {
        var callback = Context?.OnClose;
        Transition(TransitionCode.Back);
        callback?.Invoke();
    }
}
