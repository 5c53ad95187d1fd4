/*
 * Shows the rewards of one place in a fixed row of slots, built once in the constructor and then
 * refilled by SetRewardInfo on each showing.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>The rewards of one top place of one league.</summary>
public sealed class LxHomeLeagueRewardInfoDialog : LxUILayerableDialog
{
    /// <summary>
    /// Raising this number widens the row and the list together, as both are built from it.
    /// </summary>
    private const int Slots = 4;

    private readonly Label _titleLabel;
    private readonly Label _rewardsLabel;
    /// <summary>
    /// Holds the parts of each slot in row order, so index i serves for both the slot and its
    /// reward.
    /// </summary>
    private readonly List<(Node Slot, Image Icon, Label Amount)> _rewardImages = [];

    public LxHomeLeagueRewardInfoDialog()
    {
        // ToList forces the lambda to run once, here, so the nodes laid out below are the same
        // ones recorded in _rewardImages.
        var slots = Enumerable
            .Range(0, Slots)
            .Select(_ =>
            {
                var slot = Kit.RewardSlot(null, "", 150);
                _rewardImages.Add((slot, slot.GetInChildren<Image>()!, slot.GetInChildren<Label>()!));
                return slot;
            })
            .ToList();
        Layout(
            Kit.Dialog(
                    "League",
                    out CloseButton,
                    Kit.Text(out _rewardsLabel, TextStyle.Heading),
                    Kit.Row(slots),
                    Kit.Button("Okay", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        _titleLabel = dialog.GetInChildren<Label>()!;
    }

    public void SetRewardInfo(string titleText, string rewardsText, IReadOnlyList<InventoryItem> rewards)
    {
        _titleLabel.Text = titleText;
        _rewardsLabel.Text = rewardsText;
        // Too many rewards do not throw; those past the last slot are logged about and not drawn.
        if (rewards.Count > _rewardImages.Count)
            Logger.Warn("There are more rewards than available icons in the reward info dialog");
        for (var i = 0; i < _rewardImages.Count; i++)
        {
            var (slot, icon, amount) = _rewardImages[i];
            // Slots past the end of the rewards are hidden; an empty list hides all four.
            slot.SetActive(i < rewards.Count);
            if (i >= rewards.Count)
                continue;
            icon.Sprite = Art.Of(rewards[i].Type);
            amount.Text = $"X{rewards[i].Amount}";
        }
    }

    /// <summary>
    /// The default arm covers rank 1 and also unexpected ranks, such as 0 or 4.
    /// </summary>
    public static string PlaceTitle(int rank) =>
        rank switch
        {
            2 => "2nd Place Rewards",
            3 => "3rd Place Rewards",
            _ => "1st Place Rewards",
        };
}
