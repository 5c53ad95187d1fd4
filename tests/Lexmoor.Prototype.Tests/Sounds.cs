namespace LexmoorPrototype.Tests;

/// <summary>Hears the sound effects that the prototype plays.</summary>
public static class Sounds
{
    public static List<LxSoundId> Listen()
    {
        var (audio, heard) = (LxAudioToolkitController.Create(), new List<LxSoundId>());
        LxAudioLocator.RegisterProvider(audio);
        audio.AddSoundListener(heard.Add);
        return heard;
    }
}
