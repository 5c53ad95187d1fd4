namespace LexmoorSolitaire;

/// <summary>A toggle that clicks when it is switched on.</summary>
public sealed class LxToggle : Toggle
{
    public LxSoundId ClickSoundId { get; set; } = LxSoundId.ButtonClick;

    protected override void OnStart() => Changed += OnChanged;

    private void OnChanged(bool isOn)
    {
        if (isOn)
            LxAudioLocator.Sfx.PlaySfx(ClickSoundId);
    }
}
