using System.Numerics;

namespace LexmoorSolitaire;

/// <summary>Lets the player pick a crest: a tap marks it, OK closes with it, and closing otherwise keeps the old one.</summary>
public sealed class LxStateTeamsBrowseCrestsDialog : LxStateTeamsDialogBase<LxTeamsBrowseCrestsDialog>
{
    /// <summary>The crest marked so far; the opener sets its own crest as it pauses.</summary>
    public int SelectedCrest { get; set; }

    protected override void OnStart(VtState? previous)
    {
        for (var id = 0; id < Dialog.CrestButtons.Count; id++)
        {
            var crest = id;
            OnClick(Dialog.CrestButtons[id], () => OnSelectCrest(crest));
        }
        Dialog.Select(SelectedCrest);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType) =>
        CloseDialog(buttonType == ButtonType.Ok ? new LxTeamCrestChoice(SelectedCrest) : null);

    private void OnSelectCrest(int crestId)
    {
        SelectedCrest = crestId;
        Dialog.Select(crestId);
    }

    protected override void OnReset() => SelectedCrest = 0;
}
