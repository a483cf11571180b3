namespace Touchline.App.Commands;

/// <summary>The command line asks for something the game does not understand; the message says what.</summary>
internal sealed class UsageException(string message) : Exception(message);
