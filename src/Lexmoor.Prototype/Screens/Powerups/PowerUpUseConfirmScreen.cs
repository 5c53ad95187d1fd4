/*
 * The constructor builds the dialog with empty texts and keeps its parts through out parameters;
 * OnBind then fills them from whichever view model is bound, so one layout serves more than one
 * power. Presses go straight back to that model, which decides how to leave and what the use does.
 */
namespace LexmoorPrototype;

/// <summary>Asks before a wild card or a shuffle is used, saying what it does and what it costs.</summary>
public sealed class PowerUpUseConfirmScreen : PopupScreen<IPowerUpUseConfirmScreenViewModel>
{
    private readonly Label _title;
    private readonly Image _icon;
    private readonly Label _body;
    private readonly Label _submitLabel;
    private readonly Node _coinsIcon;
    private readonly LxButton _submit;
    private readonly LxButton _close;

    public PowerUpUseConfirmScreen() =>
        LayoutPopup(
            Kit.Dialog(
                    "Power-up",
                    out _close,
                    Kit.Hero(out _icon, 220),
                    Kit.Text(out _body, TextStyle.Body),
                    Kit.Button(
                        Tone.Green,
                        ButtonSize.Normal,
                        out _submit,
                        Kit.Icon(Art.Coin, 64).As(out _coinsIcon),
                        Kit.ButtonText("", Tone.Green).As(out _submitLabel)
                    )
                )
                .As(out _title)
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        // Both handlers capture the model of this bind. Binding drops the earlier listeners, so a
        // screen bound again answers only to its newest model and one press never submits twice.
        BindClose(
            _close,
            () =>
            {
                GameBoard.PlaySound(LxSoundId.CloseScreen);
                model.OnClose();
            },
            soundsItself: true
        );
        Bind(
            _submit,
            () =>
            {
                GameBoard.PlaySound(LxSoundId.CloseScreen);
                model.OnSubmit();
            },
            soundsItself: true
        );
        _title.Text = model.TitleText;
        _icon.Sprite = PowerUps.Icon(model.Kind);
        _body.Text = model.BodyText;
        _close.Node.SetActive(model.ShowCloseButton);
        _submitLabel.Text = model.SubmitButtonText;
        // The coin belongs to a price, so it hides when a free use is held and the label reads
        // "Free!" instead.
        _coinsIcon.SetActive(!model.HasFreeUseTokens);
    }
}
