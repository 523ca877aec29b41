/*
 * Offers two stage buffs for a weapon and reports back once the pick is over. Init must be called
 * after opening: it compares the stage reached with the stored one, then either closes at once or
 * deals two AbilityCards and shows the held buffs. A click on a card stores the choice and comes
 * back through SelectCloesPanel, which closes the panel and runs the completion callback.
 */
namespace CrateConvoy.Game.Weapons.Cards.Dormant;

/// <summary>The stage pick: a weapon that reaches a new stage chooses one of two stage buffs.</summary>
public sealed class SkillSelection : BasePanel
{
    private const string DealClip = "AbilityCard";

    public Image ImgWeapon = null!;

    /// <summary>One for each held buff on show; its first child carries the level.</summary>
    public List<Image> ToWeaponBuff = [];

    public AbilityCard ToCardA = null!;
    public AbilityCard ToCardB = null!;
    public Button BtnRandom = null!;
    public Label TextTitle = null!;
    public ClipPlayer A = null!;
    public ClipPlayer B = null!;

    private Action? ToCompleted;
    private WeaponEnum ToWeaponType;

    /// <summary>The stage being reached.</summary>
    public int ToStage { get; private set; }

    /// <summary>The stage up to which the weapon has had its picks.</summary>
    public int ToMaxStage { get; private set; }

    public void Init(int weaponType, int Stage, Action? completed)
    {
        (ToWeaponType, ToStage, ToCompleted) = ((WeaponEnum)weaponType, Stage, completed);
        ToMaxStage = GameDataManager.GetData.GetWeaponStage(weaponType);
        var icon = ToWeaponType switch
        {
            WeaponEnum.SniperGun => "icon_skill3",
            WeaponEnum.FireGun => "icon_skill2",
            _ => "icon_skill1",
        };
        AtlasSprite.SetBattleSprite(ImgWeapon, icon, nativeSize: true);
        // Nothing is left to pick: with stage 2 stored, a call for stage 2 or lower closes here
        // and still runs the callback, while stage 3 goes on to deal.
        if (ToMaxStage >= ToStage)
        {
            SelectCloesPanel();
            return;
        }

        try
        {
            RandomCard();
            ShowHaveBuff();
            PostEvent.BuffCardOpen(ToWeaponType);
        }
        catch (Exception failure)
        {
            ClosePanel(null);
            Log.Info($"翻卡异常关闭此次翻卡： {failure}");
        }
    }

    /// <summary>
    /// Deals both cards anew, for Init and for each rewarded redraw. The stored stage is untouched,
    /// so redrawing doesn't use up the pick.
    /// </summary>
    public void RandomCard()
    {
        A.Play(DealClip);
        B.Play(DealClip);
        // The draw is null when fewer than two of the weapon's types have a next level to offer,
        // and the pick then ends without storing a stage.
        if (BuffDataManager.Instance.GetRandomBuff(ToWeaponType, 2) is not [var first, var second])
        {
            Log.Error("配置储备BUFF不足，运气最好的情况每次都随的最大等级，看看是不是不足");
            SelectCloesPanel();
            return;
        }

        TextTitle.SetLanguage(first.PanelTitle);
        ToCardA.SetInit(this, first);
        ToCardB.SetInit(this, second);
    }

    public void ShowHaveBuff()
    {
        // Zip stops at the shorter list: with three images and five held buffs, only the first
        // three buffs show, and surplus images are left as they are.
        foreach (var (image, buff) in ToWeaponBuff.Zip(BuffDataManager.Instance.GetWeaponAllBuff((int)ToWeaponType)))
        {
            AtlasSprite.SetBattleSprite(image, BuffDataManager.Instance.GetBuffConfigToBuffData(buff)!.Sprite, nativeSize: false);
            var level = image.Node.Children[0];
            level.IsActive = true;
            // Levels count from 0, so a buff held at level 0 reads Lv.1.
            level.Get<Label>().Text = $"Lv.{buff.BuffLevel + 1}";
        }
    }

    public void SelectCloesPanel()
    {
        ClosePanel(null);
        ToCompleted?.Invoke();
    }

    protected override void OnStart(object[] data) => BtnRandom.Clicked += Redraw;

    protected override void OnClear() => BtnRandom.Clicked -= Redraw;

    private void Redraw() => ADSManager.Instance.ADSReward(RandomCard, "关前-随机BUFF", null);
}

public sealed class SkillSelectionManager : SingleInstance<SkillSelectionManager>;

public sealed class SkillSelectionEvent : PanelEvent<SkillSelectionEvent>;
