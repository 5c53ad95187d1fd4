namespace LexmoorSolitaire;

/// <summary>Shows one tooltip at a time beside its source, until the player presses elsewhere or drags.</summary>
/// <remarks>Positions and offsets are in design units.</remarks>
public sealed class LxToolTipLayer : VtFixture
{
    private const float DragToDismissedThreshold = 18;
    private const float FlipAboveY = 5 * Screen.UnitsPerWorldUnit;
    private const string ShowState = "Play";
    private const string HideState = "Hide";

    private readonly Animator _animator;
    private readonly LxToolTipBoxPanel _textBox;
    private readonly LxToolTipRewardsPanel _rewardsBox;
    private bool _mouseDown;
    private Vector2? _startDragPosition;
    private Node? _sourceSceneNode;

    public LxToolTipLayer()
    {
        var root = Kit.Overlay(Kit.Overlay(Kit.View(out _textBox), Kit.View(out _rewardsBox)).As(out Node boxes));
        _animator = Motion.Animator(
            root,
            (ShowState, Motion.FadeIn(boxes, Motion.Quick)),
            (HideState, Motion.FadeOut(boxes, Motion.Quick).Then(Motion.Signal(DoHide)))
        );
        Kit.Layout(this, root.Hidden());
    }

    /// <summary>Shows a text at a button; the offset counts from the button's edge.</summary>
    public void Display(Control source, string text, Vector2 offset = default, bool shouldSplitChars = false) =>
        Display(ExtractButtonPosition(source, ref offset), text, source.Node, offset, shouldSplitChars);

    /// <summary>Like the plain text tooltip, for a source just below something the bubble must leave in sight: it
    /// opens below the source when opening above would reach past <paramref name="ceiling"/>, a height on screen.</summary>
    public void DisplayUnder(float ceiling, Control source, string text, bool shouldSplitChars = false)
    {
        var offset = Vector2.Zero;
        var centre = ExtractButtonPosition(source, ref offset);
        if (!Begin(source.Node, _textBox))
            return;
        var placement = CalculatePosition(centre, offset);
        _textBox.Display(placement, text, shouldSplitChars);
        if (!placement.Below && placement.Tip.Y + _textBox.Reach > ceiling)
            _textBox.Display(
                placement with
                {
                    Tip = centre with { Y = centre.Y - offset.Y },
                    Below = true,
                },
                null,
                false
            );
    }

    public void Display(
        Vector2 sourcePosition,
        string text,
        Node sourceSceneNode,
        Vector2 offset = default,
        bool shouldSplitChars = false
    )
    {
        if (Begin(sourceSceneNode, _textBox))
            _textBox.Display(CalculatePosition(sourcePosition, offset), text, shouldSplitChars);
    }

    /// <summary>Shows rewards at a button; the team's bonus, when given, on a line of its own.</summary>
    public void Display(
        Control source,
        IReadOnlyList<InventoryItem> inventoryItems,
        Vector2 offset = default,
        string? teamBonusText = null
    ) => Display(ExtractButtonPosition(source, ref offset), inventoryItems, source.Node, teamBonusText, offset);

    public void Display(
        Vector2 sourcePosition,
        IReadOnlyList<InventoryItem> inventoryItems,
        Node sourceSceneNode,
        string? teamBonusText = null,
        Vector2 offset = default
    )
    {
        if (Begin(sourceSceneNode, _rewardsBox))
            _rewardsBox.Display(CalculatePosition(sourcePosition, offset), inventoryItems, teamBonusText);
    }

    public void PlayHideAnim()
    {
        if (_animator.IsActiveAndEnabled && !_animator.IsInState(HideState))
            _animator.Play(HideState);
    }

    public void DoHide() => Node.SetActive(false);

    protected override void OnUpdate()
    {
        // A press of two fingers or more is no press: it neither hides the tooltip nor starts a drag.
        var isDown = LxApp.MouseDown;
        if (isDown && !_mouseDown)
        {
            if (!KeepsOpen(HitTest.Topmost(Pointer.Position)))
                PlayHideAnim();
            _startDragPosition = Pointer.Position;
        }

        if (!isDown)
        {
            _startDragPosition = null;
        }
        else if (
            _startDragPosition is { } start
            && Vector2.Distance(start, Pointer.Position) * Screen.PixelsPerUnit > DragToDismissedThreshold
        )
        {
            _startDragPosition = null;
            PlayHideAnim();
        }
        _mouseDown = isDown;
    }

    private static Vector2 ExtractButtonPosition(Control source, ref Vector2 offset)
    {
        var bounds = source.Node.WorldRect;
        offset.Y += bounds.Height / 2;
        Log.Info($"ExtractButtonPosition: {bounds.Center} {offset.Y}");
        return bounds.Center;
    }

    private static ToolTipPlacement CalculatePosition(Vector2 source, Vector2 offset)
    {
        var below = source.Y + offset.Y > FlipAboveY;
        return new ToolTipPlacement(
            source + offset with { Y = below ? -offset.Y : offset.Y },
            below,
            RightSide: source.X >= 0
        );
    }

    private bool Begin(Node source, LxToolTipBasePanel box)
    {
        if (Node.ActiveSelf && _sourceSceneNode == source)
            return false;

        _sourceSceneNode = source;
        Node.SetActive(true);
        _textBox.Node.SetActive(box == _textBox);
        _rewardsBox.Node.SetActive(box == _rewardsBox);
        _animator.Play(ShowState);
        _mouseDown = false;
        return true;
    }

    private bool KeepsOpen(Node? hit) =>
        hit is not null && (hit.IsWithin(Node) || (_sourceSceneNode is { } source && hit.IsWithin(source)));
}
