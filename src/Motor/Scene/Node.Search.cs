namespace Motor;

public sealed partial class Node
{
    /// <summary>The first component of this node that is a <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, skipping components that are switched off.</summary>
    public T? GetEnabled<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component.Enabled && component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>Searches this node, then its ancestors, active or not.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Searches this node, then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = true)
        where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = true)
        where T : class => Subtree(includeInactive).SelectMany(node => node._components.OfType<T>());

    /// <summary>The first node of that name in this subtree, or null.</summary>
    public Node? Find(string name, bool includeInactive = true) =>
        Subtree(includeInactive).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and its descendants, in draw order.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = true)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i].ActiveSelf)
                    pending.Push(node._children[i]);
            }
        }
    }
}
