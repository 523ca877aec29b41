/*
 * Shows one level's odds at a time. SetActive starts from the player's own level, the arrow
 * buttons move through Turn, and both end in ShowLevel, which brings the level into range and
 * fills the labels.
 */
namespace CrateConvoy.Game.Screens.Meta.Draws;

/// <summary>The popup with the odds of the six qualities, one temple level at a time.</summary>
public sealed class TempleProbability : Component
{
    private const int Qualities = 6;

    public Button BtnX = null!;
    public Button BtnLeft = null!;
    public Button BtnRight = null!;
    public Label TextLevel = null!;
    public List<Label> TextProbability = [];

    private int _currentLevel;

    public int CurrentLevel => _currentLevel;

    public void SetActive(bool active)
    {
        _currentLevel = TempleManager.TempleLevel;
        Node.IsActive = active;
        ShowLevel();
    }

    public void ShowLevel()
    {
        // Turn can step to 0 or past the last level, so the bounds have to be applied here, before
        // the row is looked up.
        _currentLevel.ToMaxRangeGrid(TempleManager.GetLevelMaxCount, 1);
        TextLevel.SetTerm("common.level", CurrentLevel);
        // Without a row or with fewer than six labels, the percentages stay as they were, though
        // the level's text has already changed.
        if (TempleManager.GetLevelTextConfig(CurrentLevel) is not { } row || TextProbability.Count < Qualities)
        {
            Log.Warning("概率显示异常，检查引用关系或配置表");
            return;
        }

        float[] odds = [row.Quilaty1, row.Quilaty2, row.Quilaty3, row.Quilaty4, row.Quilaty5, row.Quilaty6];
        // Zip stops at the shorter list, so labels beyond the sixth are left alone.
        foreach (var (text, percent) in TextProbability.Zip(odds))
            text.ShowNumber(percent, "0.00", "%");
    }

    protected override void OnCreated()
    {
        BtnX.Clicked += () => SetActive(false);
        BtnLeft.Clicked += () => Turn(-1, "概率弹窗-左切");
        BtnRight.Clicked += () => Turn(1, "概率弹窗-右切");
    }

    private void Turn(int levels, string button)
    {
        _currentLevel += levels;
        PostEvent.TempleUI(button);
        ShowLevel();
    }
}
