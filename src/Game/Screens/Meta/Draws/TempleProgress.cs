/*
 * Keeps the texts and the bar in step with TempleManager. ResetRenderer copies level and
 * experience into fields at creation and at each LevelExpChange, and OnFrame eases the bar's width
 * towards the copied experience.
 */
namespace CrateConvoy.Game.Screens.Meta.Draws;

/// <summary>The temple's level and experience bar, with the button for the odds.</summary>
public sealed class TempleProgress : Component
{
    private const float EasingRate = 10;

    public Label TextLevel = null!;
    public Label TextProgress = null!;
    public Widget ImgProgress = null!;
    public Button BtnProbability = null!;
    public TempleProbability ToTempleProbability = null!;

    /// <summary>The width of the full bar.</summary>
    public float ImgProgressMaxFloat = 596;

    private int _currentExp;
    private float _lerpExp;
    private bool _isExpMax;

    public int MaxExp { get; private set; }

    public void ResetRenderer()
    {
        MaxExp = TempleManager.GetCurrentLevelConfig().Exp;
        // The capped value is also written back, because experience goes on counting at the top
        // level: 37 with a MaxExp of 30 is stored as 30.
        _currentExp = TempleManager.TempleExp = Math.Min(TempleManager.TempleExp, MaxExp);
        _isExpMax = TempleManager.IsExpMax;
        TextLevel.SetTerm("common.level", TempleManager.TempleLevel);
        if (_isExpMax)
            TextProgress.SetTerm("common.max");
        else
            TextProgress.Show($"{_currentExp}/{MaxExp}");
    }

    protected override void OnCreated()
    {
        EventCenter.AddListener(TempleEnum.LevelExpChange, ResetRenderer);
        BtnProbability.Clicked += () =>
        {
            ToTempleProbability.SetActive(true);
            PostEvent.TempleUI("概率按钮");
        };
        ResetRenderer();
    }

    protected override void OnFrame()
    {
        _lerpExp = _isExpMax ? 0 : Maths.Lerp(_lerpExp, _currentExp, Clock.Delta * EasingRate);
        // With 15 of 30 experience the bar is 596 * 15 / 30 = 298 wide. The lower bound of 1 keeps
        // a MaxExp of 0 from dividing by zero.
        ImgProgress.Size = ImgProgress.Size with { X = ImgProgressMaxFloat * _lerpExp / Math.Max(MaxExp, 1) };
    }

    protected override void OnDestroyed() => EventCenter.RemoveListener(TempleEnum.LevelExpChange, ResetRenderer);
}
