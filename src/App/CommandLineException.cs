namespace App;

/// <summary>The command line could not be understood; the message says what to change.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
