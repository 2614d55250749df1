namespace App;

/// <summary>Start-up cannot go on; the message is the one line the player reads: what is wrong, where, and what to do.</summary>
internal sealed class StartupFailure(string message) : Exception(message);
