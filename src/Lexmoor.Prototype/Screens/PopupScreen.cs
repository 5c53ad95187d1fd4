namespace LexmoorPrototype;

/// <summary>A prototype screen that is one framed dialog over whatever lies under it.</summary>
public abstract class PopupScreen<T> : UIScreen<T>
    where T : class
{
    protected void LayoutPopup(Node dialog)
    {
        Kit.Layout(this, Kit.Overlay(dialog));
        AnimateInPrimary = Motion.DialogIn(dialog);
    }

    /// <summary>Wires the popup's close button, which goes by the name "Close".</summary>
    protected static void BindClose(LxButton button, Action clicked, bool soundsItself = false)
    {
        button.Node.Name = "Close";
        Bind(button, clicked, soundsItself);
    }

    /// <summary>Wires a button afresh: earlier listeners go, and the click sound plays unless the handler plays the
    /// sound of what it does.</summary>
    protected static void Bind(LxButton button, Action clicked, bool soundsItself = false) =>
        ScreenButtons.Bind(button, clicked, soundsItself);
}
