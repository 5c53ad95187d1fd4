namespace Motor;

/// <summary>What the engine needs from the surroundings that it runs in.</summary>
public interface IHost
{
    bool IsHeadless { get; }

    string ClipboardText { get; set; }

    void OpenUrl(Uri url);

    /// <summary>Starts or stops delivering typed text, as a text field takes or loses the focus.</summary>
    void SetTextInput(bool active);

    /// <summary>Keeps the display awake, or lets the system dim it and start its saver again.</summary>
    void SetKeepAwake(bool keepAwake);

    /// <summary>Puts the game out of sight, as a phone's back key sends an app to the background.</summary>
    void Minimise();
}
