namespace LexmoorPrototype;

/// <summary>
/// A row with a switch for one of the player's audio settings. The switch shows the stored setting; a tap stores the
/// other one, tells the audio controller and plays the toggle sound.
/// </summary>
public abstract class AudioSettingButton : Component
{
    public readonly LxButton Button;
    public readonly Node OnImage;
    public readonly Node OffImage;

    protected LxAppSettingsSaveController? SettingsSaveController { get; private set; }

    protected AudioSettingButton(Sprite icon, string text) =>
        Kit.Layout(
            this,
            Kit.ListRow(
                icon,
                text,
                Kit.Pressable(
                    Kit.Box(
                        150,
                        Theme.MinControlSize,
                        Kit.Picture(Skin.ToggleOn, 150, 84).As(out OnImage),
                        Kit.Picture(Skin.ToggleOff, 150, 84).As(out OffImage)
                    ),
                    out Button
                )
            )
        );

    protected abstract bool IsOn { get; }

    protected abstract void SetOn(bool on);

    public void Init(LxAppSettingsSaveController saveController)
    {
        SettingsSaveController = saveController;
        UpdateImage();
        Button.RemoveAllListeners();
        // The switch plays the toggle's sound.
        Button.ClickSoundId = LxSoundId.None;
        Button.Clicked += Toggle;
    }

    public void UpdateImage()
    {
        OnImage.SetActive(IsOn);
        OffImage.SetActive(!IsOn);
    }

    public void Toggle()
    {
        SetOn(!IsOn);
        UpdateImage();
    }
}
