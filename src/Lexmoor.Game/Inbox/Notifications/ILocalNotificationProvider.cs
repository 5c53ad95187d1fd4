namespace LexmoorSolitaire;

/// <summary>Watches one feature and tells the scheduler when to remind the player of it.</summary>
public interface ILocalNotificationProvider;
