/*
 * Plays the hammer booster's card removal and listens for its sound through a real audio
 * controller, registered before the dialog is made.
 */
namespace LexmoorSolitaire.Tests;

public sealed class HammerTests : AppTest
{
    private readonly LxAudioToolkitController _audio = LxAudioToolkitController.Create();
    private readonly List<LxSoundId> _heard = [];

    public HammerTests()
    {
        LxAudioLocator.RegisterProvider(_audio);
        _audio.AddSoundListener(_heard.Add);
    }

    [Fact]
    public void TheBlowSoundsOnceTheSwingHasPlayedOutAndNotBefore()
    {
        var dialog = new LxBoosterRemoveCardConfirmDialog();
        Stage.Root.AddChild(dialog.Node);
        Host.Step();

        dialog.PlayRemoveCardAnim(new Vector2(300, 600));
        // Stops at whichever comes first, the end of the swing or a sound, so an early blow leaves
        // the list non-empty.
        Assert.True(Host.RunUntil(() => !dialog.RemoveCardAnim.IsActive || _heard.Count > 0, 5));
        Assert.Empty(_heard);

        Host.Run(0.5);
        Assert.Equal([LxSoundId.HammerTile], _heard);
    }
}
