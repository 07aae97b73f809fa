namespace Cloudpeak.Playtest.Driving;

/// <summary>The game did not let the driver do what a player should have been able to, or logged a fault.</summary>
public sealed class PlaytestException(string message) : Exception(message);
