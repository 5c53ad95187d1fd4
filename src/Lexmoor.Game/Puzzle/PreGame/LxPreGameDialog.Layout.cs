/*
 * Builds the dialog's node tree in one expression and fills the class's readonly fields on the
 * way, through out arguments and As. The two difficulty tags and the mastery quit button start
 * hidden; ShowHeading and ShowBonusGoals later decide which nodes are seen, so the tree alone
 * shows no real level.
 */
namespace LexmoorSolitaire;

public partial class LxPreGameDialog
{
    /// <summary>
    /// C# lets a readonly field be passed as out only inside a constructor, so a piece that fills
    /// such a field cannot be moved to a helper method as it stands.
    /// </summary>
    public LxPreGameDialog() =>
        Layout(
            Kit.Dialog(
                    "Level",
                    out QuitButton,
                    Kit.Column(
                            Kit.Tag("Hard").As(out _hardTag).Hidden(),
                            Kit.Tag("Very Hard", Tone.Plum).As(out _veryHardTag).Hidden(),
                            Kit.Pressable(Kit.View(new LxLevelStars(), out _stars), out StarsGoalButton)
                        )
                        .Spaced(Theme.SmallGap)
                        .As(out Intro),
                    Kit.Pressable(
                        Kit.ListRow(
                                Kit.View(out _cardBackIcon).Sized(96, 128).Rotated(6),
                                Kit.Text("Cards to clear", TextStyle.Strong.Left with { Size = 44 }).Growing(),
                                Kit.Text(out _mainGoalCount, TextStyle.Heading with { Size = 76 })
                            )
                            .Padded(32, 20)
                            .Named("MainGoal"),
                        out MainGoalButton
                    ),
                    Kit.Inset(
                            Kit.Row(
                                    Kit.Icon(Art.MedalGold, 60).As(out _bonusGoalIcon),
                                    Kit.Text("Bonus Goals", TextStyle.Strong.Left).Growing(),
                                    Kit.Icon(Art.Coin, 56).As(out _bonusGoalRewardRoot),
                                    Kit.Icon(Art.Check, 56).As(out _bonusGoalRewardAlreadyCollectedRoot),
                                    Kit.Text(out _bonusGoalRewardAmount, TextStyle.Strong)
                                )
                                .Spaced(Theme.SmallGap)
                                .Padded(Theme.SmallGap, 0),
                            Kit.Row(BonusGoal(0), BonusGoal(1), BonusGoal(2)).Spaced(8)
                        )
                        .Padded(14, 18)
                        .As(out _secondaryGoalRoot),
                    Kit.Button("Play", Tone.Green, out PlayButton, ButtonSize.Large).Named("Play")
                )
                .As(out _title)
                .Wearing(Kit.CloseButton(out MasteryLevelsQuitButton, Tone.Red).Hidden(), Anchor.TopRight, -44, 78)
        );

    /// <summary>
    /// Can be a method because it writes array elements, not readonly fields. Field initialisers
    /// run before the constructor body, so both arrays exist by then. The meter and its button
    /// share an index, 0 to 2.
    /// </summary>
    private Node BonusGoal(int index) => Kit.Pressable(Kit.View(out _bonusGoals[index]), out BonusGoalButtons[index]);
}
