namespace Vantorra;

/// <summary>A tween track of a colour of an image.</summary>
public abstract class VtTweenColorTrack(VtTweenAttribute attribute, Func<Image, Color> read, Action<Image, Color> write)
    : VtTweenTrack<VtTweenColorData, Image>(
        attribute,
        image => VtTweenColorData.ToChannels(read(image)),
        (image, value) => write(image, VtTweenColorData.FromChannels(value))
    );
