namespace Ambermoor.Desktop.Startup;

/// <summary>The game cannot start as asked; the message is shown to the user as is and the exit code is 2.</summary>
public sealed class StartupException(string message) : Exception(message);
