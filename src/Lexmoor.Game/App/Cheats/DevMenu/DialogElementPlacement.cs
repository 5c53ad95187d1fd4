using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;

namespace LexmoorSolitaire.Cheat;

/// <summary>Puts the input or progress dialog's own element under its message: a blank spacer, then the element.</summary>
internal static class DialogElementPlacement
{
    public const float WidthPixels = 300;

    /// <summary>Adds the element centred and 300 screen pixels wide, two blank lines below the message.</summary>
    public static T AddBelowMessage<T>(DebugElement contentArea, T element)
        where T : DebugElement
    {
        contentArea.Add(new DebugLabel("\n\n"));
        element.Style.Set(
            new DebugStyle { Width = WidthPixels / Motor.Screen.PixelsPerUnit, TextAlign = Motor.TextAlign.Center }
        );
        return contentArea.Add(element);
    }
}
