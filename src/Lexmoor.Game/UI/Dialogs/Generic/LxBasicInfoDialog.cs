/*
 * Fills one reusable information panel with a header, a body, a button text, a picture and a
 * ribbon colour. LxStateInfoDialog calls SetDialog before its base start opens the panel, and each
 * call rewrites all five, so nothing stays from the message before.
 */
namespace LexmoorSolitaire;

/// <summary>Tells the player something, with an optional picture and one button.</summary>
public sealed partial class LxBasicInfoDialog : LxUILayerableDialog
{
    public readonly LxButton QuitButton;
    public readonly LxButton ConfirmButton;

    private readonly Label _headerText;
    private readonly Label _bodyText;
    private readonly Label _buttonText;
    private readonly Image _picture;

    /// <summary>
    /// Overrides the base switch of Container with nothing, so a call to Show leaves the content as
    /// active as it was.
    /// </summary>
    public override void Show(bool visible) { }

    public void SetDialog(
        string header,
        string body,
        string? buttonText = null,
        BasicInfoDialogImage image = BasicInfoDialogImage.None,
        bool forceRedBanner = false
    )
    {
        _headerText.Text = header;
        SetBodyText(body);
        // Only null falls back to Okay; an empty string gives a button without text.
        _buttonText.Text = buttonText ?? "Okay";
        DisplayBody(image);

        // Offline turns the ribbon red even when forceRedBanner is false.
        var tone = forceRedBanner || image == BasicInfoDialogImage.Offline ? Tone.Red : Tone.Blue;
        _headerText.SetRibbonTone(tone);
    }

    public void SetBodyText(string body) => _bodyText.Text = body;

    /// <summary>
    /// Sets the picture only, not the body text. None, or a value without a case, gives a null
    /// sprite, and the picture's node is then switched off.
    /// </summary>
    public void DisplayBody(BasicInfoDialogImage image)
    {
        _picture.Sprite = image switch
        {
            BasicInfoDialogImage.Coins => Art.CoinsPicture,
            BasicInfoDialogImage.Stars => Art.StarsPicture,
            BasicInfoDialogImage.Lives => Art.LivesPicture,
            BasicInfoDialogImage.NoCoins => Art.NoCoinsPicture,
            BasicInfoDialogImage.DailySpinNotReady => Art.SpinNotReadyPicture,
            BasicInfoDialogImage.WildCardAlreadyInPlay => Art.WildInPlayPicture,
            BasicInfoDialogImage.LevelLocked => Art.LevelLockedPicture,
            BasicInfoDialogImage.Offline => Art.OfflinePicture,
            _ => null,
        };
        _picture.Node.SetActive(_picture.Sprite is not null);
    }
}
