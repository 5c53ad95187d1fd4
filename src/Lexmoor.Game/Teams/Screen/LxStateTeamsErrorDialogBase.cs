using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Tells the player why a team operation failed.</summary>
public class LxStateTeamsErrorDialog : LxStateInfoDialog
{
    private LxTeamsErrorPayload _payload = new("Oh no!", "Something went wrong. Please try again later.");

    protected override string Header => _payload.Header;
    protected override string Body => _payload.Body;

    protected virtual LxTeamsErrorPayload? Fixed => null;

    // Its one button closes it, and closing plays the close sound: the button does not click as well.
    protected override bool OkSoundsItself => true;

    protected override void OnStart(VtState? previous)
    {
        _payload = Fixed ?? StateMachine.GetPayloadAllowNull<LxTeamsErrorPayload>() ?? _payload;
        base.OnStart(previous);
    }

    /// <summary>It only informs: whichever way it closes, it leaves no answer.</summary>
    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
