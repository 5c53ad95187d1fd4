using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The information popup's view model: its button goes back, then calls the context's callback.</summary>
public sealed class BasicInfoScreenViewModel : LXVViewModel<BasicInfoScreenTransitionContext, IScreenStateContext>
{
    public const string DefaultButtonText = "Okay";

    public BasicInfoScreenTransitionContext? Context => BoundTransitionContext;

    public string ButtonText => Context?.ButtonText ?? DefaultButtonText;

    /// <summary>Whether the popup offers its button; true until a request is bound.</summary>
    public bool ShowButton => Context?.ShowButton ?? true;

    protected override void OnBind() { }

    public void OnButton()
    {
        var callback = Context?.OnButton;
        Transition(TransitionCode.Back);
        callback?.Invoke();
    }
}
