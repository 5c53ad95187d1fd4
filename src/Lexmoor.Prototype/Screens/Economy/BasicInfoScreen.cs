namespace LexmoorPrototype;

/// <summary>A popup of a title, a text, a picture and at most one button, its only way out.</summary>
public sealed class BasicInfoScreen : PopupScreen<BasicInfoScreenViewModel>
{
    private readonly Label _title;
    private readonly Label _body;
    private readonly Image _image;
    private readonly Node _hero;
    private readonly LxButton _button;

    public BasicInfoScreen() =>
        LayoutPopup(
            Kit.Dialog(
                    "",
                    Kit.Hero(out _image, 200).As(out _hero),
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
        _image.Sprite = context.Image;
        _hero.SetActive(context.Image is not null);
        _button.Node.SetActive(ViewModel.ShowButton);
        _button.Node.GetInChildren<Label>()!.Text = ViewModel.ButtonText;
        Bind(_button, OnSubmit, soundsItself: true);
    }

    public bool ButtonShown => _button.Node.ActiveSelf;

    public string ButtonLabel => _button.Node.GetInChildren<Label>()!.Text;

    public bool ImageShown => _hero.ActiveSelf;

    /// <summary>The button: back to where the popup came from, the callback, then the closing sound.</summary>
    public void OnSubmit()
    {
        ViewModel?.OnButton();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }
}
