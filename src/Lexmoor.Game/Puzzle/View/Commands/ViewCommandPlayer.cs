/*
 * Turns queued view commands into panel changes, sounds and flying cards. ProcessViewCommands
 * drains the queue in one synchronous pass, and ProcessViewCommand picks the effect by opcode. A
 * move goes through Route, which chooses a CardFlights method, and then CountAsync, which runs it;
 * effects on a card's own panel go through Refreshed. Flights go on after the queue is empty, so
 * those of one batch can overlap.
 */
namespace LexmoorSolitaire;

/// <summary>Plays the changes that the rules have queued on the board, in their order.</summary>
public sealed class ViewCommandPlayer(LxGameView view, LxGameModel model)
{
    private readonly CardFlights _flights = new(view, model);

    /// <summary>Empties the queue. It starts the flights, but waits for none.</summary>
    public void ProcessViewCommands(Queue<LxPuzzleViewCommand> commands, VtLogger? logger = null)
    {
        var commandLogger = logger?.Create(nameof(ProcessViewCommand));
        // A command leaves the queue before it plays. If one throws, the later ones stay queued,
        // and GetViewCommandQueue then fails under its default ensureEmpty.
        while (commands.TryDequeue(out var command))
        {
            commandLogger?.Log(command);
            ProcessViewCommand((LxCardCommand)command);
        }
    }

    private void ProcessViewCommand(LxCardCommand command)
    {
        var card = command.Target;
        switch (command.Opcode)
        {
            case LxPuzzleViewOpcode.MoveCard:
                if (Route((LxMoveCardCommand)command) is { } flight)
                    CountAsync(flight).Forget();
                break;
            case LxPuzzleViewOpcode.AddCardToTableau:
                view.Tableau.CreateCardAndAddToTableau(card);
                break;
            case LxPuzzleViewOpcode.RandoLetterActivate:
                view.Tableau.GetTilePanelForModel(card).SpinRandoTile(card, model.LetterPicker);
                break;
            case LxPuzzleViewOpcode.KeyFlyToUnlock:
                _flights.AnimateKeyToLockedCard((LxUnlockCardCommand)command).Forget();
                break;
            case LxPuzzleViewOpcode.LengthLockRemoved:
                // Tableau is named outright, so the panel is looked up there even if the model now
                // gives the card another location.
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

    /// <summary>
    /// The first matching arm wins, so their order matters: DrawPile to TileRack takes
    /// AnimateCardToRack, not AnimateDealFromDrawPile, and TileRack to CardSaver takes
    /// AnimateCardFromRack. A pair that matches no arm, such as Tableau to Tableau, gives null, and
    /// the move then plays nothing.
    /// </summary>
    private Func<Task>? Route(LxMoveCardCommand move) =>
        (move.From, move.To) switch
        {
            (LxCardLocation.WastePile, LxCardLocation.DrawPile) => () => _flights.AnimateReturnToDrawPile(move),
            (_, LxCardLocation.TileRack) => () => _flights.AnimateCardToRack(move),
            (_, LxCardLocation.Removed) => Bind((LxCardSubmitCommand)move, _flights.AnimateRackToPrimaryGoal),
            (_, LxCardLocation.StarMeter) => Bind(
                (LxDrawCardToBonusGoalCommand)move,
                _flights.AnimateDrawCardToStarMeter
            ),
            (_, LxCardLocation.TileRackBot) => () => _flights.AnimateCardToRackBot(move),
            (LxCardLocation.DrawPile, _) => () => _flights.AnimateDealFromDrawPile(move),
            (LxCardLocation.TileRack, _) => () => _flights.AnimateCardFromRack(move),
            (LxCardLocation.CardSaver, _) or (_, LxCardLocation.CardSaver) => () =>
                _flights.AnimateTileForCardSaver(move),
            _ => null,
        };

    /// <summary>
    /// The caller's cast runs while Route is choosing, so a command of the wrong type throws out of
    /// ProcessViewCommands and not inside a forgotten task.
    /// </summary>
    private static Func<Task> Bind<T>(T command, Func<T, Task> flight) => () => flight(command);

    private async Task CountAsync(Func<Task> flight)
    {
        // Increment runs before the first await, so a pending flight is already counted for
        // AreCardAnimationsPlaying when ProcessViewCommands returns. The handle is disposed when
        // the flight ends or throws.
        using var handle = view.CardAnimationsPlaying.Increment();
        await flight();
    }

    /// <summary>
    /// Applies the model to the panel before the caller plays its effect on it. A card in TileRack,
    /// for example, throws before any panel is looked up.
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
