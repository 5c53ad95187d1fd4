/*
 * Holds what task cards share, so that callers can treat normal and bonus cards alike. A derived
 * constructor must call Build with its finished card: until then the buttons and animations are
 * null, although their types say otherwise. Initialize here only stores the data, and a card that
 * draws from it overrides the method.
 */
namespace LexmoorSolitaire;

/// <summary>What every task card has: a tooltip button, an action button and its ways in and out.</summary>
public abstract class LxDailyChallengeTaskViewBase : VtFixture
{
    protected const float CardWidth = 880;
    protected const float CardHeight = 196;

    private LxButton? _toolTipButton;
    private LxButton? _actionButton;

    public LxButton ToolTipButton => _toolTipButton!;
    public LxButton ActionButton => _actionButton!;
    public TimedController AnimateOut { get; private set; } = null!;
    public TimedController AnimateIn { get; private set; } = null!;
    public LxDailyTaskViewData TaskViewData { get; private set; } = null!;

    public virtual void Initialize(LxDailyTaskViewData taskViewData) => TaskViewData = taskViewData;

    protected void Build(LxButton toolTipButton, LxButton actionButton, Node card)
    {
        (_toolTipButton, _actionButton) = (toolTipButton, actionButton);
        Kit.Layout(this, card);
        AnimateIn = Motion.PopIn(Node);
        AnimateOut = Motion.PopOut(Node);
    }
}
