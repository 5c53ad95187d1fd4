/*
 * Shows a sprite fitted inside the element, and exposes the Image so that the picture can be
 * changed later.
 */
using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>A picture from the overlay's art.</summary>
public class DebugIcon : DebugElement
{
    public DebugIcon(Sprite? sprite = null)
        : base("Icon")
    {
        Image = Node.Add(new Image(sprite) { Fit = ImageFit.Contain });
        AddToClassList("debug-icon");
    }

    public Image Image { get; }
}
