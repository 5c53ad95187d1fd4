using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The texts and answers that the wild-card and shuffle confirm screens share.</summary>
public abstract class PowerUpUseConfirmScreenViewModel
    : LXVViewModel<SimpleConfirmUseTransitionContext, IScreenStateContext>,
        IPowerUpUseConfirmScreenViewModel
{
    private SimpleConfirmUseTransitionContext? _context;
    private int _coins;
    private int _freeUses;

    public abstract PowerUpKind Kind { get; }
    public abstract string TitleText { get; }
    public abstract string BodyText { get; }
    public bool ShowCloseButton => !TutorialManager.HidePowerUpUseConfirmScreenQuitButton;
    public bool HasFreeUseTokens => _freeUses > 0;

    public string SubmitButtonText => HasFreeUseTokens ? "Free!" : Utilities.FormatNumber(_coins);

    // The price and the free uses are those of the moment the screen was asked for.
    protected override void OnBind()
    {
        TutorialManager.CheckNextTutorialStep();
        _context = BoundTransitionContext;
        _coins = PowerUps.Price(Kind);
        _freeUses = PowerUps.Tokens(Persist, Kind).Current;
    }

    /// <summary>The screen leaves, then the use goes ahead.</summary>
    public void OnSubmit()
    {
        var confirm = _context?.OnConfirm;
        Transition(TransitionCode.Back);
        confirm?.Invoke();
    }

    public void OnClose() => Transition(TransitionCode.Back);
}
