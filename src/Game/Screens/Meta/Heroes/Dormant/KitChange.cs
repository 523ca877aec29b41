/*
 * Fills a popup with two pieces of equipment side by side. SetKitInit rates the new piece against
 * the worn one, hands each to its KitEquip side and keeps the callback, which BtnAdd runs when the
 * player accepts.
 */
namespace CrateConvoy.Game.Screens.Meta.Heroes.Dormant;

public enum KitChangeEnum { KitChange }

public enum KitEquipLvState { None, LvUp, LvDown }

/// <summary>Compares worn equipment with a new piece and offers the swap.</summary>
public sealed class KitChange : Component
{
    public KitEquip A = null!;
    public KitEquip B = null!;
    public Button BtnAdd = null!;
    public Button BtnX = null!;

    public Action? ToCompleted { get; private set; }

    /// <summary>
    /// Only the new piece b carries a verdict: 15 against a worn 12 gives LvUp, 9 gives LvDown and
    /// 12 gives None. With nothing worn, a is null and b counts as LvUp.
    /// </summary>
    public void SetKitInit(PropConfigExcelItem? a, PropConfigExcelItem b, Action? completed)
    {
        A.SetKitInit(a, KitEquipLvState.None);
        B.SetKitInit(b, a is null || a.AddValue < b.AddValue ? KitEquipLvState.LvUp
            : a.AddValue > b.AddValue ? KitEquipLvState.LvDown
            : KitEquipLvState.None);
        ToCompleted = completed;
        Node.IsActive = true;
    }

    protected override void OnCreated()
    {
        BtnX.Clicked += () => Node.IsActive = false;
        // The callback runs before the popup hides, so a callback that calls SetKitInit again
        // would still see the popup closed afterwards.
        BtnAdd.Clicked += () =>
        {
            ToCompleted?.Invoke();
            Node.IsActive = false;
        };
    }
}

/// <summary>One side of the comparison.</summary>
public sealed class KitEquip : Component
{
    public Image ImgQuilaty = null!;
    public Image ImgKit = null!;
    public Label TextName = null!;
    public Image ImgEquip = null!;
    public Label TextEquipName = null!;
    public Label TextEquipVaule = null!;
    public Node LevelUpIcon = null!;
    public Node LevelDownIcon = null!;
    public Label TextTest = null!;

    /// <summary>
    /// A null row hides this side and returns early, leaving the earlier contents in place until
    /// the next row replaces them.
    /// </summary>
    public void SetKitInit(PropConfigExcelItem? row, KitEquipLvState state)
    {
        Node.IsActive = row is not null;
        if (row is null)
            return;

        RandomID.ToHeroCardQuality(ImgQuilaty, row.Quality);
        RandomID.ToSprite(ImgKit, row.Icon, true);
        RandomID.ToSprite(ImgEquip, HeroCardManager.AddType + row.AddType, true);
        TextName.SetLanguage(row.Name);
        TextEquipName.SetLanguage(row.AddTypeName);
        TextEquipVaule.Show($"{row.AddValue}");
        TextTest.Show($"{row.PropType}:{row.Quality}");
        // Both icons and the colour are set for each state, since the same side is reused and
        // would otherwise keep the last verdict's look.
        LevelUpIcon.IsActive = state == KitEquipLvState.LvUp;
        LevelDownIcon.IsActive = state == KitEquipLvState.LvDown;
        TextEquipVaule.Color = state switch
        {
            KitEquipLvState.LvUp => HeroNumbers.Better,
            KitEquipLvState.LvDown => HeroNumbers.Worse,
            _ => Color.White,
        };
    }
}
