namespace CrateConvoy.Desktop;

/// <summary>The game cannot start on this machine. The message is one line for the player.</summary>
/// <param name="canShowMessage">Whether the display works, so that a message window can say it too.</param>
internal sealed class LaunchException(string message, Exception? cause = null, bool canShowMessage = false)
    : Exception(message, cause)
{
    public bool CanShowMessage => canShowMessage;
}
