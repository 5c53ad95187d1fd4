/*
 * Adds currency to the player's inventory and then opens the dialog that presents it. The whole
 * argument is parsed before anything is granted, so a malformed pair throws with the inventory
 * untouched. The dialogs are modal states of the home screen, which is why Reward first waits for
 * home.
 */
using LexmoorSolitaire;
using static LexmoorSolitaire.LxStateHomeSimpleChestDialog;

namespace Lexmoor.Pilot;

/// <summary>Hands out rewards on the home screen, as a league or a video would.</summary>
internal static class RewardCommands
{
    [Command(
        "reward KIND=AMOUNT ...",
        "on the home screen, grant rewards and present them: one by itself, several in a chest"
    )]
    public static void Reward(Flight flight, string argument)
    {
        flight.WaitUntil(() => GameFacts.IsHome, () => "the home screen is not waiting for the player");
        var app = LxApp.Instance;
        var rewards = argument.Split(' ').Select(Parse).ToList();
        foreach (var (type, amount) in rewards)
            app.PlayerData.Inventory.GetCurrencyController(type.ConvertToInventoryId())
                .Add(amount, pending: amount, "cheat");

        // The dialogs are looked up on the active state, which is the home screen after the wait
        // above. The payload is set before the push, so that the dialog finds it on entering.
        var (machine, home) = (app.StateMachine, app.StateMachine.GetActiveState().State);
        if (rewards is [var only])
        {
            machine.SetPayload(new LxClaimRewardDialog.Payload(only.RewardType, only.Amount));
            machine.PushModal(home.Get<LxStateHomeRewardedAdRewardDialog>());
            return;
        }
        machine.SetPayload(new SimpleChestRewardPayload(rewards, [UILayerableId.DarkeningLayer], LxChestType.Large));
        machine.PushModal(home.Get<LxStateHomeSimpleChestDialog>());
    }

    /// <summary>
    /// The kind must match the enum name in its exact case, and a fraction in the amount is cut
    /// off.
    /// </summary>
    private static LxSimpleChestReward Parse(string pair) =>
        pair.Split('=') is [var kind, var amount] && Enum.TryParse<CurrencyRewardType>(kind, out var type)
            ? new LxSimpleChestReward(type, (int)Arguments.Number(amount))
            : throw new PilotException($"'{pair}' is not KIND=AMOUNT");
}
