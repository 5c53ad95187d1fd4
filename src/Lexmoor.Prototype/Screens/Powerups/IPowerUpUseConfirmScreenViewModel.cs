namespace LexmoorPrototype;

/// <summary>What the shared confirm screen shows and does.</summary>
public interface IPowerUpUseConfirmScreenViewModel
{
    PowerUpKind Kind { get; }
    string TitleText { get; }
    string BodyText { get; }
    bool ShowCloseButton { get; }
    string SubmitButtonText { get; }
    bool HasFreeUseTokens { get; }
    void OnSubmit();
    void OnClose();
}
