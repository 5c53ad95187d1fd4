namespace LexmoorSolitaire;

/// <summary>Says that a rewarded video could not be had.</summary>
public class LxStateNoAdsNowDialog : LxStateInfoDialog
{
    protected override string Header => "No Ad Available!";
    protected override string Body => "There is no ad available,\n please try again later";
    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.Offline;
}
