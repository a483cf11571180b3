namespace Touchline.App.Commands;

/// <summary>The game cannot run here (no display, an unusable data folder); the message says why and what to do.</summary>
internal sealed class StartupException(string message) : Exception(message);
