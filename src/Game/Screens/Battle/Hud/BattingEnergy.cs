/*
 * Fills the energy bar between the battle's start and end events and turns each full bar into one
 * energy point in BattingPanelManager. The bar holds the progress to the next point, while the
 * text shows the total and is redrawn on EnergyChange.
 */
namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>The energy bar, which earns one point at a time while the battle runs.</summary>
public sealed class BattingEnergy : Subscriber
{
    public Image EnergySlider = null!;
    public Label CurrentText = null!;

    /// <summary>Plays "gain" when the bar has earned a point.</summary>
    public ClipPlayer Bolt = null!;

    /// <summary>The progress that makes one point.</summary>
    public float _maxEnergy = 1;

    private float _speedEnergy;
    private float _currentEnergy;

    public bool RunUpdate { get; private set; }

    protected override void OnCreated()
    {
        EnergySlider.Fill = 0;
        Events.Listen(LevelEnemyEnum.Start, OnBattleBegan);
        Events.Listen(GameOverEnum.Start, OnBattleEnded);
        Events.Listen(BattingEnum.EnergyChange, ShowEnergy);
    }

    protected override void OnStarted()
    {
        _speedEnergy = EnergyLevel.GetEnergySpeed(BoxMananger.Instance.CurrentLevelType);
        ShowEnergy();
    }

    protected override void OnFrame()
    {
        if (!RunUpdate)
            return;

        // At a speed of 0.5 and a maximum of 1, a point takes two seconds.
        _currentEnergy += Clock.Delta * _speedEnergy;
        if (_currentEnergy >= _maxEnergy)
        {
            // Any excess is dropped, so a long frame earns one point at most.
            _currentEnergy = 0;
            Bolt.Play("gain");
            // A negative cost adds energy.
            BattingPanelManager.Instance.UseEnergy(-1);
        }

        EnergySlider.Fill = _currentEnergy / _maxEnergy;
    }

    private void OnBattleBegan() => RunUpdate = true;

    private void OnBattleEnded() => RunUpdate = false;

    private void ShowEnergy() => CurrentText.Show($"{BattingPanelManager.Instance.TempEnergy}");
}
