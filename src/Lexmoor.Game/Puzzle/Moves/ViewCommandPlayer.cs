/*
 * Turns queued model changes into animations, sounds and panel updates on the board.
 * ProcessViewCommands drains the queue in order, and ProcessViewCommand switches on the opcode.
 * Moves go through FlightOf, which picks a CardFlights method, and CountAsync, which keeps the
 * counters raised while it runs. The other changes act on a panel directly, often after Refreshed
 * has brought it up to date with the model. Flights overlap, so a caller that needs them finished
 * must watch a counter.
 */
namespace LexmoorSolitaire;

/// <summary>Plays the changes that the rules have queued on the board, in their order.</summary>
/// <param name="flights">Counts the flights that this player starts, for the state that asked for them; the view
/// counts every flight on the board besides.</param>
public sealed class ViewCommandPlayer(LxGameView view, LxGameModel model, AutoCounter? flights = null)
{
    private readonly CardFlights _flights = new(view, model);

    /// <summary>Empties the queue. It starts the flights, but waits for none.</summary>
    public void ProcessViewCommands(Queue<LxPuzzleViewCommand> commands, VtLogger? logger = null)
    {
        var commandLogger = logger?.Create(nameof(ProcessViewCommand));
        while (commands.TryDequeue(out var command))
        {
            commandLogger?.Log(command);
            // Every queued command must be an LxCardCommand, or the cast throws. The command has
            // already left the queue by then, and the later ones stay in it.
            ProcessViewCommand((LxCardCommand)command);
        }
    }

    private void ProcessViewCommand(LxCardCommand command)
    {
        var card = command.Target;
        switch (command.Opcode)
        {
            case LxPuzzleViewOpcode.MoveCard:
                var move = (LxMoveCardCommand)command;
                // FlightOf tries its patterns from the top, so a card going from the rack to
                // Removed flies to the goal and not as a plain removal from the rack. A pair that
                // matches none, such as WastePile to Tableau, gives null and plays nothing.
                if (FlightOf(move) is { } flight)
                    CountAsync(flight, move).Forget();
                break;
            case LxPuzzleViewOpcode.AddCardToTableau:
                view.Tableau.CreateCardAndAddToTableau(card);
                break;
            case LxPuzzleViewOpcode.RandoLetterActivate:
                view.Tableau.GetTilePanelForModel(card).SpinRandoTile(card, model.LetterPicker);
                break;
            case LxPuzzleViewOpcode.KeyFlyToUnlock:
                // A key's flight bypasses CountAsync, so neither counter that CountAsync raises
                // covers it.
                _flights.AnimateKeyToLockedCard((LxUnlockCardCommand)command).Forget();
                break;
            case LxPuzzleViewOpcode.LengthLockRemoved:
                // The panel is looked up on the tableau whatever location the model gives the card
                // by now; the taunt and the anticipation loop follow card.Location instead.
                Refreshed(card, LxCardLocation.Tableau).TileLengthLock.PlayUnlocked();
                Board.Play(LxSoundId.SealPulsePositive);
                break;
            case LxPuzzleViewOpcode.LengthLockTaunt:
                Refreshed(card, card.Location).TileLengthLock.PlayTaunt();
                Board.Play(LxSoundId.SealPulseNegative);
                break;
            case LxPuzzleViewOpcode.LengthLockAnticipationLoopStart:
                Refreshed(card, card.Location).TileLengthLock.PlayAnticipationLoop();
                break;
            case LxPuzzleViewOpcode.LengthLockAnticipationLoopStop:
                Refreshed(card, card.Location).TileLengthLock.StopAnticipationLoop();
                break;
            case LxPuzzleViewOpcode.DestroyCard:
                view.DestroyCard(card, throwIfNotFound: true);
                break;
            case LxPuzzleViewOpcode.InflationCardIncreased:
                Refreshed(card, card.Location).PlayInflationAnim();
                Board.Play(LxSoundId.Inflate);
                break;
            case LxPuzzleViewOpcode.DeflationCardDecreased:
                Refreshed(card, LxCardLocation.Tableau).PlayDeflationAnim();
                Board.Play(LxSoundId.Deflate);
                break;
            case LxPuzzleViewOpcode.LockUnlockChanged:
                // The shutter moves by itself when its card is next refreshed.
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(command), command.Opcode, null);
        }
    }

    // Each way is a static lambda, made once, so that a card's move allocates no closure of its own.
    private static Func<CardFlights, LxMoveCardCommand, Task>? FlightOf(LxMoveCardCommand move) =>
        (move.From, move.To) switch
        {
            (LxCardLocation.WastePile, LxCardLocation.DrawPile) => static (flights, move) =>
                flights.AnimateReturnToDrawPile(move),
            (_, LxCardLocation.TileRack) => static (flights, move) => flights.AnimateCardToRack(move),
            (_, LxCardLocation.Removed) => static (flights, move) =>
                flights.AnimateRackToPrimaryGoal((LxCardSubmitCommand)move),
            (_, LxCardLocation.StarMeter) => static (flights, move) =>
                flights.AnimateDrawCardToStarMeter((LxDrawCardToBonusGoalCommand)move),
            (_, LxCardLocation.TileRackBot) => static (flights, move) => flights.AnimateCardToRackBot(move),
            (LxCardLocation.DrawPile, _) => static (flights, move) => flights.AnimateDealFromDrawPile(move),
            (LxCardLocation.TileRack, _) => static (flights, move) => flights.AnimateCardFromRack(move),
            (LxCardLocation.CardSaver, _) or (_, LxCardLocation.CardSaver) => static (flights, move) =>
                flights.AnimateTileForCardSaver(move),
            _ => null,
        };

    /// <summary>
    /// Runs synchronously as far as the flight's first real wait, so the counters are already up
    /// when ProcessViewCommands returns. They are released when the flight ends, even if it throws.
    /// </summary>
    private async Task CountAsync(Func<CardFlights, LxMoveCardCommand, Task> flight, LxMoveCardCommand move)
    {
        using var onBoard = view.CardAnimationsPlaying.Increment();
        using var ours = flights?.Increment();
        await flight(_flights, move);
    }

    /// <summary>
    /// Updates the card's panel from the model before handing it over, so the effect that follows
    /// plays on current content. Locations other than the tableau and the card saver throw before
    /// any panel is touched.
    /// </summary>
    private LxGameTilePanel Refreshed(LxTileModel card, LxCardLocation location)
    {
        if (location is not (LxCardLocation.Tableau or LxCardLocation.CardSaver))
            throw new InvalidOperationException(
                $"Trying to process a view command on a tile in location {location} that is not supported."
            );
        var panel = view.GetTilePanel(card, location);
        panel.UpdateFromModel(card, animate: true);
        return panel;
    }
}
