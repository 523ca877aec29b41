/*
 * Each arrow moves on from the stored index, shows the new name, then has SetLanguage select,
 * store and broadcast the choice.
 */
namespace CrateConvoy.Game.Screens.Meta.Options;

/// <summary>Steps through the languages with two arrows, wrapping at both ends.</summary>
public sealed class SelectLanguage : Component
{
    public Button BtnLeft = null!;
    public Button BtnRight = null!;
    public Label TextLabel = null!;

    protected override void OnCreated()
    {
        BtnLeft.Clicked += () => Step(-1);
        BtnRight.Clicked += () => Step(1);
        TextLabel.Text = SetLanguage.GetLangIndex();
    }

    private void Step(int by)
    {
        var names = Language.Names;
        // Adding the count keeps a left step from going negative: with 5 names, (0 - 1 + 5) % 5
        // gives 4.
        var index = (SetLanguage.LangKeepbox + by + names.Count) % names.Count;
        TextLabel.Text = names[index];
        SetLanguage.Choose(index);
    }
}
