namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>The energy bar, which earns one point at a time while the battle runs.</summary>
public sealed class BattingEnergy : Component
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
        EventCenter.AddListener(LevelEnemyEnum.Start, OnBattleBegan);
        EventCenter.AddListener(GameOverEnum.Start, OnBattleEnded);
        EventCenter.AddListener(BattingEnum.EnergyChange, ShowEnergy);
    }

    protected override void OnStarted()
    {
        _speedEnergy = EnergyLevel.GetEnergySpeed(BoxMananger.CurrentLevelType);
        ShowEnergy();
    }

    protected override void OnFrame()
    {
        if (!RunUpdate)
            return;

        _currentEnergy += Clock.Delta * _speedEnergy;
        if (_currentEnergy >= _maxEnergy)
        {
            _currentEnergy = 0;
            Bolt.Play("gain");
            BattingPanelManager.Instance.UseEnergy(-1);
        }

        EnergySlider.Fill = _currentEnergy / _maxEnergy;
    }

    protected override void OnDestroyed()
    {
        EventCenter.RemoveListener(LevelEnemyEnum.Start, OnBattleBegan);
        EventCenter.RemoveListener(GameOverEnum.Start, OnBattleEnded);
        EventCenter.RemoveListener(BattingEnum.EnergyChange, ShowEnergy);
    }

    private void OnBattleBegan() => RunUpdate = true;

    private void OnBattleEnded() => RunUpdate = false;

    private void ShowEnergy() => CurrentText.Text = BattingPanelManager.Instance.TempEnergy.ToString();
}
