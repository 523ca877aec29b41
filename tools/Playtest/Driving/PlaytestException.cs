namespace CrateConvoy.Playtest.Driving;

/// <summary>The game did not let the player do something, or did not get where it should.</summary>
public sealed class PlaytestException(string message) : Exception(message);
