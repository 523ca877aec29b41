/*
 * Each step places the overlay over its crate's entity, and purchases made on it go through
 * GoldManager. Init has to come straight after the overlay is created, because it sets the
 * ToBoxData that the other methods read. Selection events then hide the overlay while its own
 * crate is dragged and bring it back when the crate is put down.
 */
namespace CrateConvoy.Game.Screens.Battle.Loadout;

/// <summary>The overlay that follows one crate on the screen and carries its upgrade buttons.</summary>
public sealed class UIBox : Subscriber
{
    public LevelWeapon ToLevelWeapon = null!;
    public Node ToBoxNode = null!;
    public Node ToWeaponNode = null!;

    public BoxData ToBoxData { get; private set; } = null!;

    public LevelTypeEnum LevelType { get; private set; }

    /// <summary>
    /// CurrentBox() is a count while Index starts at 0: among 3 crates, only Index 2 satisfies 3 ==
    /// 2 + 1.
    /// </summary>
    public bool IsTopBox => BoxMananger.Instance.CurrentBox() == ToBoxData.Index + 1;

    public void Init(BoxData boxData, LevelTypeEnum type)
    {
        ToBoxData = boxData;
        UpdatePosition();
        InitState(type);
    }

    public void InitState(LevelTypeEnum type)
    {
        LevelType = type;
        ToLevelWeapon.InitState(type);
    }

    public bool CanAfford(int gold) => GoldManager.GoldMeetWith(gold, LevelType);

    /// <summary>Pays for something on this crate. Whichever currency pays, the crate's refund grows by the gold price.</summary>
    public void Buy(int gold, int gems, Action<string> paid, Action? refused = null) =>
        GoldManager.Instance.UseGoldMix(gold, LevelType, gems, currency =>
        {
            // Booked before the callback runs, so paid already sees the raised refund. A refused
            // purchase never gets here.
            ToBoxData.SetAddUseMoney(gold);
            paid(currency);
        }, refused);

    public void ToDestroy() => Node.Destroy();

    protected override void OnCreated()
    {
        Events.Listen<SelfBox>(UIBoxGridEnum.BoxSelect, OnBoxSelect);
        Events.Listen<SelfBox>(UIBoxGridEnum.BackBoxSelect, OnBackBoxSelect);
        Events.Listen<bool>(UIBoxGridEnum.IsAcitveUIBox, OnIsAcitveUIBox);
    }

    protected override void OnStep() => UpdatePosition();

    private void UpdatePosition()
    {
        // Until Init has run there is no record to follow, so the node stays where it is.
        if (ToBoxData is null)
            Log.Info("坐标同步失败");
        else if (ToBoxData.ToSelfBoxEntity.Exists())
            Node.LocalPosition = Node.Parent!.ToLocalPoint(ToBoxData.ToSelfBoxEntity.Node.Position).XY().WithZ();
    }

    private void OnBoxSelect(SelfBox box)
    {
        if (box == ToBoxData.ToSelfBoxEntity)
            Node.IsActive = false;
    }

    private void OnBackBoxSelect(SelfBox box)
    {
        if (box != ToBoxData.ToSelfBoxEntity)
            return;
        // Moved before it is shown, because the crate may have changed places during the drag.
        UpdatePosition();
        Node.IsActive = true;
    }

    private void OnIsAcitveUIBox(bool shown) => ToBoxNode.IsActive = ToWeaponNode.IsActive = shown;
}
