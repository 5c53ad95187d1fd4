using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>The team's daily chest: how many teammates still need to help, and the prizes once it is full.</summary>
public sealed class LxTeamsChestDialog : LxUILayerableDialog
{
    public readonly Label TimeText;
    public readonly Label DescriptionText;
    public readonly Slider ProgressSlider;
    public readonly Label ProgressText;
    public readonly Node ProgressContainer;
    public readonly Node ClaimedContainer;
    public readonly LxButton UnlockButton;
    public readonly Label UnlockButtonText;
    public readonly LxButton HelpButton;
    public readonly Label TitleText;
    public readonly LxTeamCrestIcon TeamCrestIcon;
    public readonly LxTeamLeaguesCrestIcon LeaguesCrestIcon;

    /// <summary>The way in when there is nothing to press but Close: the chest waits for others, or was claimed.</summary>
    public readonly TimedController TransitionInNoCTA;

    /// <summary>The chest shakes with its prizes once it is ready to unlock.</summary>
    public readonly TimedController AnimationClaim;

    /// <summary>The player's help lands: the chest hops with a sparkle and the count of helpers swells.</summary>
    public readonly TimedController AnimationHelpUnlock;

    private readonly LxTeamsWaitCover _wait = new();

    public LxTeamsChestDialog()
    {
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                        "Team Chest",
                        out CloseButton,
                        Kit.Row(
                                Kit.View(new LxTeamCrestIcon(120), out TeamCrestIcon),
                                Kit.Hero(Art.Chest, 240).As(out Node chest),
                                Kit.View(new LxTeamLeaguesCrestIcon(120), out LeaguesCrestIcon)
                            )
                            .Spaced(Theme.Gap),
                        Kit.Text(out TimeText, TextStyle.Caption),
                        Kit.Text(out DescriptionText, TextStyle.Body),
                        Kit.Meter(out ProgressSlider, Tone.Gold, 56).As(out ProgressText).As(out ProgressContainer),
                        Kit.Row(Kit.Icon(Art.ChestSmallOpen, 64), Kit.Text("Claimed!", TextStyle.Accent))
                            .As(out ClaimedContainer)
                            .Hidden(),
                        Kit.Row(
                            Kit.RoundButton(Glyph.Help, Tone.Blue, out HelpButton, 104).Named("ChestHelpButton"),
                            Kit.Button("Unlock", Tone.Green, out UnlockButton).As(out UnlockButtonText)
                        )
                    )
                    .As(out TitleText)
                    .As(out Node dialog),
                _wait.Node
            )
        );
        TransitionInNoCTA = Motion.FadeIn(dialog).ToController();
        AnimationClaim = Motion.Wiggle(chest).ToController();
        AnimationHelpUnlock = Motion
            .Together(Motion.Hop(chest), Motion.Sparkle(chest), Motion.Pulse(ProgressContainer, 1.08f))
            .ToController();
    }

    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        RegisterInteractable(HelpButton);
        // The unlock button stays out of the dialog-wide lock: it answers during the transitions too, and keeps the
        // interactable state that the chest's state gave it.
        DeregisterInteractable(UnlockButton);
    }
}
