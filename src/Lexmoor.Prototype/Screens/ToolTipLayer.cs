namespace LexmoorPrototype;

/// <summary>
/// Shows one tooltip at a time, the left box on the left half of the screen and the right box on the right half. A
/// press on the tooltip or on what it belongs to keeps it; any other press hides it.
/// </summary>
public sealed class ToolTipLayer : Component
{
    private const string PlayState = "Play";
    private const string HideState = "Hide";

    private readonly ToolTipBox _leftBox;
    private readonly ToolTipBox _rightBox;
    private readonly Animator _animator;
    private readonly List<Node> _objectsToCheck = [];
    private bool _mouseDown;
    private string _lastText = "";
    private Node? _sourceSceneNode;

    public ToolTipLayer()
    {
        var boxes = Kit.Overlay(
            Kit.View(new ToolTipBox(0.15f), out _leftBox),
            Kit.View(new ToolTipBox(0.85f), out _rightBox)
        );
        var root = Kit.Overlay(boxes);
        _animator = Motion.Animator(
            root,
            (PlayState, Motion.FadeIn(boxes, 0.15f)),
            (HideState, Motion.FadeOut(boxes, 0.15f).Then(Motion.Signal(DoHide)))
        );
        Kit.Layout(this, root);
        Node.SetActive(false);
    }

    public bool Showing => Node.ActiveSelf;
    public string Text => Showing ? _lastText : "";

    public void Display(Vector2 position, string text, Node? sourceSceneNode) =>
        Display(position.X, position.Y, text, sourceSceneNode);

    /// <summary>Shows a text at a point of the stage, for a source whose presses keep it open.</summary>
    public void Display(float x, float y, string text, Node? sourceSceneNode)
    {
        if (Node.ActiveSelf && text == _lastText && sourceSceneNode == _sourceSceneNode)
            return;
        (_sourceSceneNode, _lastText) = (sourceSceneNode, text);
        // The stage's origin is the middle of the screen.
        var box = x < 0 ? _leftBox : _rightBox;
        _leftBox.Node.SetActive(box == _leftBox);
        _rightBox.Node.SetActive(box == _rightBox);
        Node.SetActive(true);
        _objectsToCheck.Clear();
        if (sourceSceneNode is not null)
            AddWithDescendants(sourceSceneNode);
        box.Display(x, y, text);
        AddWithDescendants(box.Node);
        _animator.Play(PlayState);
        _mouseDown = false;
    }

    private void AddWithDescendants(Node node)
    {
        _objectsToCheck.Add(node);
        foreach (var child in node.Children)
            AddWithDescendants(child);
    }

    /// <summary>Plays the hide from its start, even over a hide already under way.</summary>
    public void PlayHideAnim() => _animator.Play(HideState);

    /// <summary>Takes the tooltip away at once.</summary>
    public void DoHide() => Node.SetActive(false);

    protected override void OnUpdate()
    {
        var down = Engine.MouseDown;
        if (down && !_mouseDown && (HitTest.Topmost(Pointer.Position) is not { } hit || !_objectsToCheck.Contains(hit)))
            PlayHideAnim();
        _mouseDown = down;
    }
}
