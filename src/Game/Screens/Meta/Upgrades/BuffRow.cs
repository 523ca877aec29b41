/*
 * Subclasses pass each state to ShowLock: a row that was locked plays the opening clip and drops
 * its lock 0.4 seconds later, while one first shown unlocked hides it at once.
 */
namespace CrateConvoy.Game.Screens.Meta.Upgrades;

/// <summary>A buff in a level-up window, under a lock until its level is reached.</summary>
public abstract class BuffRow : ViewItem
{
    private const float UnlockSeconds = 0.4f;

    public Label TextLevel = null!;
    public Label TextLevelHelp = null!;
    public Node ToLockObj = null!;
    public ClipPlayer AnimUnLock = null!;

    private bool _wasLocked;
    private Routine? _unlocking;

    protected void ShowLock(bool isLocked)
    {
        // A pending timer would otherwise hide a lock that is shown again.
        _unlocking?.Stop();
        var isOpening = !isLocked && _wasLocked && ToLockObj.IsActive;
        _wasLocked |= isLocked;
        ToLockObj.IsActive = isLocked || isOpening;
        AnimUnLock.Play(isOpening ? "Unlock2" : "Locked");
        if (isOpening)
            _unlocking = this.DealtyTimer(UnlockSeconds, () => ToLockObj.IsActive = false);
    }
}
