namespace CrateConvoy.Desktop;

/// <summary>The game cannot start on this machine, which cannot show a message window either. The message is one line.</summary>
internal sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
