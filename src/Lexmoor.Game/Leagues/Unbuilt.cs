namespace LexmoorSolitaire;

/// <summary>The saved local league.</summary>
public sealed class LxFakeLeaguesServerSaveData : ISaveModel;

/// <summary>Keeps the local league.</summary>
public sealed class LxFakeLeaguesServerDB(LxPlayerDataController persist, LxFakeLeaguesServerSaveData data) : LxSaveController<LxFakeLeaguesServerSaveData>(persist, data);
