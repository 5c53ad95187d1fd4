namespace LexmoorSolitaire;

/// <summary>
/// The rolling offers: a train of offers in a window of containers, of which only the engine's offer can be taken; the
/// others wait locked. After a claim every offer moves one container towards the front.
/// </summary>
public sealed class LxHomeRollingSkusDialog : LxUILayerableDialog, ILxRollingSkusDialog
{
    /// <summary>The steam of the engine, puffed as the train rolls on.</summary>
    public readonly Node TrainSmoke;

    private static readonly Vector2 ContainerSize = new(440, 318);

    private readonly Label _headerLabel;
    private readonly Label _timerLabel;
    private readonly LxButton _infoButton;
    private readonly Func<LxRollingSkuWidget> _rollingSkuWidgetBlueprint = () => new LxRollingSkuWidget();
    private readonly List<Node> _rollingSkuContainers;
    private readonly List<LxRollingSkuWidget> _rollingSkuWidgets = [];

    public LxHomeRollingSkusDialog(int containers = 6)
    {
        _rollingSkuContainers =
        [
            .. Enumerable
                .Range(0, containers)
                .Select(i => new Node($"OfferContainer{i}").Sized(ContainerSize.X, ContainerSize.Y)),
        ];
        // Every container starts with its widget, so that the dialog can lock them all from the first opening.
        foreach (var container in _rollingSkuContainers)
            container.Containing(_rollingSkuWidgetBlueprint().Node.At(Anchor.Center));
        Layout(
            Kit.Dialog(
                    DialogStyle.Wide,
                    "Owl Express",
                    out CloseButton,
                    Kit.Row(
                        Kit.Icon(Art.Cloud, 72).As(out TrainSmoke),
                        Kit.Pill("", Art.Clock).As(out Node timer).Growing(),
                        Kit.RoundButton(Art.Info, Tone.Blue, out _infoButton, 88)
                    ),
                    Kit.Text("Take the offer up front and the next one rolls in!", TextStyle.Body),
                    Kit.Grid(2, ContainerSize, SnakeOrder(_rollingSkuContainers))
                )
                .As(out Node dialog)
        );
        _headerLabel = dialog.GetInChildren<Label>()!;
        _timerLabel = timer.GetInChildren<Label>()!;
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
        _rollingSkuContainers[0].GetInChildren<LxRollingSkuWidget>()!.ClaimButton.Node.Named("ClaimFront");
        _infoButton.Node.Named("OffersInfo");
    }

    public Label HeaderLabel => _headerLabel;
    public Label TimerLabel => _timerLabel;
    public LxButton InfoButton => _infoButton;
    public IReadOnlyList<LxRollingSkuWidget> RollingSkuWidgets => _rollingSkuWidgets;

    public override void RegisterAllInteractables()
    {
        // The info button is left out: it still explains the offers while they are locked.
        RegisterInteractable(CloseButton!);
        if (OkButton is not null)
            RegisterInteractable(OkButton);
        foreach (var widget in _rollingSkuContainers.Select(container => container.GetInChildren<LxRollingSkuWidget>()))
            if (widget is not null)
            {
                widget.RegisterAllInteractables();
                RegisterInteractable(widget);
            }
    }

    public IReadOnlyList<LxRollingSkuWidget> GetRollingSkuElements() => _rollingSkuWidgets;

    /// <summary>Binds one widget per offer, container by container; the front one is the one that can be claimed.</summary>
    public IReadOnlyList<LxRollingSkuWidget> UpdateFromModel(
        IReadOnlyList<LxRollingSkuConfig> offers,
        IReadOnlyList<LxProductBundleConfig> bundles,
        IReadOnlyList<string?> products,
        VtLogger logger
    )
    {
        _rollingSkuWidgets.Clear();
        for (var i = 0; i < _rollingSkuContainers.Count; i++)
            _rollingSkuContainers[i].SetActive(i < offers.Count);
        for (var i = 0; i < offers.Count; i++)
        {
            var container = _rollingSkuContainers[i];
            var widget = container.GetInChildren<LxRollingSkuWidget>(includeInactive: true);
            if (widget is null)
            {
                widget = _rollingSkuWidgetBlueprint();
                container.Containing(widget.Node.At(Anchor.Center));
                RegisterInteractable(widget);
            }
            widget.UpdateFromModel(
                i == 0 ? LxRollingSkuWidget.State.Unlocked : LxRollingSkuWidget.State.Locked,
                offers[i],
                i < products.Count ? products[i] : null,
                i < bundles.Count ? bundles[i] : null,
                logger
            );
            widget.Index = i;
            widget.ClaimButton.Node.Named(i == 0 ? "ClaimFront" : $"ClaimLocked{i}");
            _rollingSkuWidgets.Add(widget);
        }
        return _rollingSkuWidgets;
    }

    /// <summary>
    /// Moves every widget one container towards the front, one after another from the front; the claimed one goes to
    /// the last container without a move. The widgets stay in their list until the next layout.
    /// </summary>
    public async Task AnimateMovement()
    {
        var widgets = _rollingSkuWidgets.ToList();
        var n = widgets.Count;
        for (var c = 0; c < n; c++)
        {
            var number = (c + 1) % n;
            var widget = widgets[number];
            var container = _rollingSkuContainers[c];
            var from = widget.Node.Position;
            widget.Node.SetParent(container);
            widget.Node.At(Anchor.Center);
            if (number == 0)
            {
                widget.Node.Flourish = Flourish.None;
                widget.ResetPurchaseAnimations();
                continue;
            }
            // It keeps its place on screen, and its move then brings it into the container.
            var scale = Math.Max(container.WorldScale.X, 0.01f);
            widget.Node.Flourish = Flourish.Shifted((from - container.Position) / scale);
            await GetDirectionalAnimation(number, widget).TryPlayAsync();
            widget.Node.Flourish = Flourish.None;
        }
    }

    /// <summary>The move of the widget numbered <paramref name="widgetIndex"/> in the last layout, by the way the snake
    /// of containers runs there.</summary>
    public TimedController? GetDirectionalAnimation(int widgetIndex, LxRollingSkuWidget widget)
    {
        var direction = widgetIndex switch
        {
            1 or 5 or 6 => LxRollingSkuWidget.Direction.Left,
            2 or 4 => LxRollingSkuWidget.Direction.Up,
            3 => LxRollingSkuWidget.Direction.Right,
            _ => LxRollingSkuWidget.Direction.None,
        };
        if (direction == LxRollingSkuWidget.Direction.None)
        {
            Logger.LogError($"Widget {widgetIndex} doesn't support directional animation");
            return null;
        }
        return widget.GetDirectionalAnimation(direction);
    }

    protected override void DoValidate()
    {
        base.DoValidate();
        VtDebug.ThrowIfNullOrEmpty(_rollingSkuContainers, this);
    }

    /// <summary>Containers in the grid's order, so that container i + 1 always sits beside or below container i: the
    /// second row runs backwards.</summary>
    private static IEnumerable<Node> SnakeOrder(IReadOnlyList<Node> containers)
    {
        for (var row = 0; row * 2 < containers.Count; row++)
        {
            var pair = containers.Skip(row * 2).Take(2).ToList();
            if (row % 2 == 1)
                pair.Reverse();
            foreach (var container in pair)
                yield return container;
        }
    }
}
