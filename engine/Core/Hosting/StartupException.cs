namespace Corvane.Engine;

/// <summary>The application cannot start, for a reason its user can mend. The message is one line, fit to show.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
