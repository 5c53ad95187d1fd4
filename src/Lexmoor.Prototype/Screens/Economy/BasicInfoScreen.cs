namespace LexmoorPrototype;

/// <summary>A popup of a title, a text, a picture and at most one button.</summary>
public sealed class BasicInfoScreen : PopupScreen<BasicInfoScreenViewModel>
{
    private readonly Label _title;
    private readonly Label _body;
    private readonly Image _image;
    private readonly LxButton _button;
    private readonly LxButton _close;

    public BasicInfoScreen() =>
        LayoutPopup(
            Kit.Dialog(
                    "",
                    out _close,
                    Kit.Hero(out _image, 200),
                    Kit.Text(out _body, TextStyle.Body),
                    Kit.Button("OK", Tone.Green, out _button)
                )
                .As(out _title)
        );

    protected override void OnBind()
    {
        if (ViewModel?.Context is not { } context)
            return;
        _title.Text = context.Title;
        _body.Text = context.Body;
        _image.Sprite = context.Image ?? Art.Info;
        _button.Node.SetActive(context.ButtonText is not null);
        if (context.ButtonText is { } text)
            _button.Node.GetInChildren<Label>()!.Text = text;
        _close.Node.SetActive(context.ButtonText is not null || context.OnClose is not null);
        Bind(_button, ViewModel.OnButton);
        BindClose(_close, ViewModel.OnClose);
    }
}
