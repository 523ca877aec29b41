/*
 * Shows one offered buff row and, when clicked, takes it for the player. SkillSelection fills it
 * through SetInit, again on a redraw, and a click takes whichever row was set last. The click then
 * closes the panel that owns both cards.
 */
namespace CrateConvoy.Game.Weapons.Cards.Dormant;

/// <summary>One of the two offers of the stage pick.</summary>
public sealed class AbilityCard : Component
{
    public Button BtnSelect = null!;
    public Label TextTitle = null!;
    public Label TextHelp = null!;
    public Image ImgBuff = null!;

    private SkillSelection? ToSelection;

    public BuffConfigExcelItem? TempBuffConfigExcelItem { get; private set; }

    public void SetInit(SkillSelection select, BuffConfigExcelItem item)
    {
        (ToSelection, TempBuffConfigExcelItem) = (select, item);
        TextTitle.SetLanguage(item.LanguageTitle);
        TextHelp.SetLanguage(item.LanguageHelp);
        AtlasSprite.SetBattleSprite(ImgBuff, item.Sprite, nativeSize: true);
    }

    protected override void OnStarted() => BtnSelect.Clicked += Select;

    protected override void OnDestroyed() => BtnSelect.Clicked -= Select;

    private void Select()
    {
        // A click before SetInit has supplied a row takes nothing.
        if (ToSelection is null || TempBuffConfigExcelItem is not { } row)
            return;
        // The buff and stage are stored before closing, because closing runs the caller's
        // completion callback.
        BuffDataManager.Instance.SetBuff(row);
        GameDataManager.GetData.SetWeaponStage(row.WeaponType, ToSelection.ToStage);
        ToSelection.SelectCloesPanel();
        PostEvent.BuffCardClose((WeaponEnum)row.WeaponType, row.id);
    }
}
