/*
 * Wires the debug buttons in OnStarted: some broadcast a GMEvent for listeners to act on, while
 * Btn2 and Btn9 call the battle record and the UI manager directly.
 */
namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>The HUD's debug buttons, shown only while the debug switch is on.</summary>
public sealed class GMLayout : Component
{
    private const int PlentyOfEnergy = 999;

    public Button Btn1 = null!;
    public Button Btn2 = null!;
    public Button Btn3 = null!;
    public Button Btn4 = null!;
    public Button Btn5 = null!;
    public Button Btn6 = null!;
    public Button Btn7 = null!;
    public Button Btn8 = null!;
    public Button Btn9 = null!;

    protected override void OnStarted()
    {
        Btn1.Clicked += () => EventCenter.Broadcast(GMEvent.FAST_FAIL);
        // UseEnergy subtracts its value, so a negative one passes the energy check and adds: 5 -
        // (-999) gives 1004.
        Btn2.Clicked += () => BattingPanelManager.Instance.UseEnergy(-PlentyOfEnergy);
        Btn3.Clicked += () => EventCenter.Broadcast(GMEvent.BOOM_BUILDER);
        Btn4.Clicked += () => EventCenter.Broadcast(GMEvent.PAUSE_ENEMY);
        Btn5.Clicked += () => AddEnemy(AIPlayerEnum.Near);
        Btn6.Clicked += () => AddEnemy(AIPlayerEnum.Far);
        Btn7.Clicked += () => AddEnemy(AIPlayerEnum.Fly);
        Btn8.Clicked += () => AddEnemy(AIPlayerEnum.Boss);
        Btn9.Clicked += () => UIManager.Instance.OpenPanel<LevelSkill>();
    }

    /// <summary>
    /// The kind travels as an int, on the same event that LevelProgress uses for pickups.
    /// </summary>
    private static void AddEnemy(AIPlayerEnum kind) => EventCenter.Broadcast(GMEvent.ADD_ENEMY, (int)kind);
}
