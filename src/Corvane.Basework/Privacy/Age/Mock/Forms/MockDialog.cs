using Motor;

namespace Corvane.Basework;

/// <summary>A dialog over the whole screen in which a tester composes the answer to an age request, or its error.</summary>
internal sealed class MockDialog<T>(
    MockDialogStyle style,
    AgeDebugSettings<T> settings,
    MockResultBase<T> result,
    MockResultUIBase<T> resultEditor
)
    where T : class
{
    private const int AboveTheGame = 30_000;
    private const float Border = 2;
    private const float Padding = 20;
    private const float TitleSize = 18;
    private const float BelowTitle = 15;
    private const float AroundButtons = 10;
    private const float BeforeRemember = 15;

    private readonly MockError _error = new();
    private CachedResultKind _kind;
    private bool _remember;
    private bool _isConfirmed;

    /// <summary>Gives a remembered answer without showing anything.</summary>
    public async Task<T> Ask(CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        if (settings.CachedResult is { } remembered)
            return remembered.GetResult();

        var dialog = Stage.Persistent.AddChild(CreateDialog());
        // A tutorial may have narrowed input to a control of its own.
        var inputFilter = HitTest.Filter;
        HitTest.Filter = null;
        try
        {
            while (!_isConfirmed)
            {
                await FrameLoop.NextFrame(cancellationToken);
                cancellationToken.ThrowIfCancellationRequested();
            }
            var choice = CreateCachedResult();
            if (_remember)
                settings.CachedResult = choice;
            return choice.GetResult();
        }
        finally
        {
            HitTest.Filter ??= inputFilter;
            dialog.Destroy();
        }
    }

    private CachedResult<T> CreateCachedResult() =>
        _kind == CachedResultKind.Exception
            ? new(null, new CachedError(_error.CreateException()))
            : new(result.CreateResult());

    private Node CreateDialog()
    {
        var form = new MockForm();
        var kind = form.DropDown(
            "Result Type",
            () => _kind,
            chosen => _kind = chosen,
            describe: chosen => chosen == CachedResultKind.Result ? typeof(T).Name : chosen.ToString()
        );
        var scrolls = style.KindScrollsWithEditor;
        List<Node> parts =
        [
            MockForm.Margin(
                MockForm.Heading(style.Title, MockForm.Px(TitleSize), TextAlign.Center),
                bottom: BelowTitle
            ),
        ];
        if (!scrolls)
            parts.Add(kind);
        parts.Add(MockForm.Margin(CreateEditors(form, scrolls ? [kind] : []), bottom: AroundButtons).Growing());
        parts.Add(
            MockForm.Margin(
                MockForm.CentredRow(
                    style.ConfirmButton(Confirm),
                    MockForm.Margin(
                        form.Toggle("Remember this choice", () => _remember, on => _remember = on),
                        left: BeforeRemember
                    )
                ),
                top: AroundButtons
            )
        );
        // The border is the box's own colour showing round the paper, whose corners follow the box's inner edge.
        var (border, radius) = (MockForm.Px(Border), MockForm.Px(style.CornerRadius));
        var contents = MockForm.Column(parts);
        var paper = MockForm
            .Padded(contents, new Insets(MockForm.Px(Padding)))
            .Stretched(border)
            .With(MockForm.Fill(MockForm.Grey(0.2f), radius - border));
        var box = new Node("Box", paper) { AnchorMin = new(0.05f, 0.1f), AnchorMax = new(0.95f, 0.9f) }
            .With(MockForm.Fill(MockForm.Grey(0.5f), radius))
            .With(new HitArea());
        box.SetOffsets(default, default);

        // The dimmed area is the box's sibling, so that a click in the box never climbs up to it.
        var outside = new Button();
        if (style.ConfirmsOnOutsideClick)
            outside.Clicked += Confirm;
        var dimming = new Node("Outside")
            .Stretched()
            .With(new Image { Color = Color.Black.WithAlpha(style.Dimming), Fit = ImageFit.Stretch })
            .With(outside);
        return new Node("MockResultPopUp", dimming, box) { SortOrder = AboveTheGame }.Stretched();
    }

    private Node CreateEditors(MockForm form, Node[] above)
    {
        var forResult = resultEditor.GetRootElement();
        var forError = MockErrorUI.Editor(_error, offersSignalsErrors: typeof(T) == typeof(AgeSignalsResult));
        form.Bind(() =>
        {
            forResult.SetActive(_kind == CachedResultKind.Result);
            forError.SetActive(_kind == CachedResultKind.Exception);
        });
        var content = MockForm.Column([.. above, forResult, forError]).Band(Anchor.Top, 0).With(new SizeFitter());
        return new Node("Scroll", content).With(new Mask()).With(new ScrollView(content)).Growing();
    }

    private void Confirm() => _isConfirmed = true;
}
