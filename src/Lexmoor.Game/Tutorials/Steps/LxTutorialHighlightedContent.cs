/*
 * Moves nodes out of their parents into a container over the shade, and records where each came
 * from so that it can go back. Highlight switches the layer on, Unhighlight returns one node and
 * leaves the layer as it is, and switching the layer off returns all that were recorded.
 */
namespace LexmoorSolitaire;

/// <summary>A shade over the screen, above which a step lifts what it talks about.</summary>
public sealed class LxTutorialHighlightedContent : Component
{
    public readonly Node ContentContainer;

    private readonly List<HighlightedObjectData> _lifted = [];

    public LxTutorialHighlightedContent()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.Overlay().With(new Image { Color = Theme.Scrim }).As(out Node shade),
                    Kit.Overlay().As(out ContentContainer)
                )
                .Hidden()
        );
        Motion.FadeIn(shade).AutoPlay();
    }

    /// <summary>An imposter keeps the node's room in a row or column.</summary>
    public void Highlight(Node node, bool createImposter)
    {
        // A node already lifted gets no second entry, which would record the container as its
        // home. The imposter is made before the move, while the node still has its place and size
        // to copy.
        if (IndexOf(node) < 0 && node.Parent is { } parent)
            _lifted.Add(new(node, parent, node.SiblingIndex, createImposter ? CreateImposter(node, parent) : null));
        SetActive(true);
        node.SetParent(ContentContainer, keepWorldPosition: true);
    }

    public void Unhighlight(Node node)
    {
        var index = IndexOf(node);
        if (index < 0)
            return;
        var (_, parent, siblingIndex, imposter) = _lifted[index];
        _lifted.RemoveAt(index);
        // The imposter goes first, or it would still hold the index that the node is about to get
        // back.
        imposter?.DestroyNow();
        if (parent.IsDestroyed)
            node.Destroy();
        else if (!node.IsDestroyed)
        {
            node.SetParent(parent, keepWorldPosition: true);
            node.SiblingIndex = siblingIndex;
        }
    }

    /// <summary>Switching it off puts everything back, the last lifted first.</summary>
    public void SetActive(bool active)
    {
        // Each index was recorded as its node left, so order matters: without imposters, A and
        // then B lifted from the front both record 0, and only returning B before A restores A, B.
        while (!active && _lifted is [.., var last])
            Unhighlight(last.Node);
        Node.SetActive(active);
    }

    private int IndexOf(Node node) => _lifted.FindIndex(entry => ReferenceEquals(entry.Node, node));

    private static Node CreateImposter(Node node, Node parent)
    {
        var imposter = parent.AddChild($"HighlighterImposter ({node.Name})");
        node.CopyRectTransformTo(imposter);
        imposter.Sized(node.Width, node.Height).SiblingIndex = node.SiblingIndex;
        return imposter;
    }

    private sealed record HighlightedObjectData(
        Node Node,
        Node OriginalParent,
        int OriginalParentSiblingIndex,
        Node? ImposterObject
    );
}
