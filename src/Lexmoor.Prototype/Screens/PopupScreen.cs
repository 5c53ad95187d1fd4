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
    protected static void BindClose(LxButton button, Action clicked)
    {
        button.Node.Name = "Close";
        Bind(button, clicked);
    }

    /// <summary>Wires a button afresh: earlier listeners go, and the click sound plays.</summary>
    protected static void Bind(LxButton button, Action clicked)
    {
        button.RemoveAllListeners();
        button.Clicked += clicked;
    }
}
