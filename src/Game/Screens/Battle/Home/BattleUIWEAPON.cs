/*
 * Shows the weapon button once it is unlocked and opens the weapon panel at a press; the unlock
 * lives in Prefs, so it outlasts the session, and the red dot follows WeaponPanel.HaveLevelUp.
 */
namespace CrateConvoy.Game.Screens.Battle.Home;

/// <summary>The home screen's button to the weapon upgrades, with its red dot.</summary>
public sealed class BattleUIWEAPON : Subscriber
{
    private const string UnlockKey = "BattleDownPanel_Weapon";

    public Node Dot = null!;
    public Button BtnWeapon = null!;

    public static bool UnLockWeapon { get => Prefs.GetInt(UnlockKey) == 1; set => Prefs.SetBool(UnlockKey, value); }

    /// <summary>
    /// Stores the flag and also shows the button at once, as OnStarted reads the flag a single
    /// time.
    /// </summary>
    public void UnlockButton() => UnLockWeapon = Node.IsActive = true;

    protected override void OnCreated() => Guide.ToGuide(BtnWeapon, (int)GuideSingleEnum.武器页签7, false, false, null);

    protected override void OnEnabled() => RefreshDot();

    protected override void OnStarted()
    {
        Node.IsActive = UnLockWeapon;
        BtnWeapon.Clicked += () => UIManager.Instance.OpenPanel<WeaponPanel>();
        Events.Listen(BattleDownEnum.ResetDotRenderer, RefreshDot);
    }

    private void RefreshDot() => Dot.IsActive = WeaponPanel.HaveLevelUp();
}
