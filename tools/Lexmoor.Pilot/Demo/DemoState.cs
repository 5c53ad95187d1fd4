/*
 * Ties a view's life to its state: OnStart adds the subclass's Layout, stretched, to the
 * persistent stage and keeps the node, and OnStop destroys it. A subclass that overrides either
 * has to call the base, or its view is not built or stays on the stage. The static helpers supply
 * the columns, text rows and buttons that layouts are put together from.
 */
namespace Lexmoor.Pilot;

/// <summary>A state of the demo, whose view lives as long as it does.</summary>
internal abstract class DemoState : VtState
{
    private Node? _view;

    protected override void OnStart(VtState? previous) => _view = Stage.Persistent.AddChild(Layout().Stretched());

    protected override void OnStop(VtState? next) => _view?.Destroy();

    protected abstract Node Layout();

    protected static Node Column(params Node[] rows) =>
        new Node("Column", rows).With(new ColumnLayout { Spacing = 30, Alignment = Anchor.Center });

    protected static Label Text(string text) =>
        new(text)
        {
            FontSize = 64,
            OutlineWidth = 5,
            OutlineColor = Renderer.ClearColor,
        };

    protected static Node Row(Label label) => new Node("Text").With(label).Sized(900, 100);

    /// <summary>
    /// The caption also names the node. A button that is not interactable gets a greyscale image
    /// too, so that its state can be seen.
    /// </summary>
    protected static Node Button(string caption, Action clicked, bool interactable = true)
    {
        var button = new Button { Interactable = interactable };
        button.Clicked += clicked;
        return new Node(caption, new Node("Caption").With(Text(caption)).Stretched())
            .With(new Image(Sprite.Load("kit/button-blue")) { Greyscale = !interactable })
            .With(button)
            .Sized(480, 150);
    }
}
