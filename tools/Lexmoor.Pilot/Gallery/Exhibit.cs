using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>One picture of the gallery; <paramref name="Show"/> builds its view under the given parent.</summary>
internal sealed record Exhibit(string Name, Func<Node, Showing> Show)
{
    /// <summary>A pattern of an error that showing this exhibit logs on purpose, which then fails nothing.</summary>
    public string? ExpectedError { get; init; }

    /// <summary>The layer that this exhibit shows, which then needs no picture of its own.</summary>
    public UILayerableId? LayerId { get; private init; }

    /// <summary>Any nodes; <paramref name="then"/> runs once they are on the stage.</summary>
    public static Exhibit Of(string name, Func<Node> build, Func<Node, Task>? then = null) =>
        new(
            name,
            stage =>
            {
                var root = stage.AddChild(build());
                return new Showing(root, () => then?.Invoke(root) ?? Task.CompletedTask);
            }
        );

    /// <summary>A view that is no layer, filled once it is on the stage.</summary>
    public static Exhibit View<T>(string name, Func<T> build, Action<T>? fill = null, Func<T, Task>? then = null)
        where T : Component =>
        new(
            name,
            stage =>
            {
                var view = build();
                stage.AddChild(view.Node).SetActive(true);
                return Present(view, fill, then);
            }
        );

    /// <summary>The layer that the layer sets list for a <typeparamref name="T"/>, filled by <paramref name="fill"/>.</summary>
    public static Exhibit Layer<T>(Action<T> fill, string? variant = null, Func<T, Task>? then = null)
        where T : Component => Layer(LayerCatalog.IdOf(typeof(T)), fill, variant, then);

    /// <summary>A registered layer over the darkening; <paramref name="then"/> runs after its in-transition.</summary>
    public static Exhibit Layer<T>(
        UILayerableId id,
        Action<T>? fill = null,
        string? variant = null,
        Func<T, Task>? then = null
    )
        where T : Component =>
        new(
            variant is null ? $"{id}" : $"{id}-{variant}",
            stage =>
            {
                var layers = new UILayerStack(LayerViews.All);
                stage.AddChild(layers.Node);
                layers.PushDisplayState(UILayerableId.DarkeningLayer, id);
                return Present(layers.Get<T>(id), fill, then);
            }
        )
        {
            LayerId = id,
        };

    private static Showing Present<T>(T view, Action<T>? fill, Func<T, Task>? then)
        where T : Component
    {
        fill?.Invoke(view);
        var dialog = view as LxDialog;
        return new Showing(view.Node, Enter, () => (dialog?.OutTransition).TryPlayAsync());

        async Task Enter()
        {
            await (dialog?.InTransition).TryPlayAsync();
            if (then is not null)
                await then(view);
        }
    }
}
