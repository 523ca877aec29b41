namespace CrateConvoy.Game.Screens.Battle.Loadout;

// A held crate takes the place of any other that the pointer sweeps over, and is sold when dropped on the delete area.
public sealed partial class UIBoxGrid
{
    private const int CrateLayerMask = 1 << 8;
    private const float RayTilt = 1.5f;

    /// <summary>The delete area, which shows during a drag.</summary>
    public Node Deleting = null!;

    public Label TextDeleteUseMoney = null!;
    public UIBoxImage PrefabUIBoxImage = null!;
    public float RayMaxDistance = 30;

    /// <summary>The name of the delete area's collider node.</summary>
    public string DeleteName = "BtnDelete";

    public bool IsSelecting => ToTempSelfBox is not null;

    /// <summary>The crate being dragged.</summary>
    public SelfBox? ToTempSelfBox { get; private set; }

    /// <summary>Its place in the stack when the drag began.</summary>
    public int TempStartPoint { get; private set; }

    protected override void OnFrame()
    {
        CheckSelecting();
        Selecting();
    }

    private static Ray GetRay() => Camera.Main.RayThrough(Input.Pointer).Tilted(RayTilt);

    private Node? RayAciton() => Physics.Cast(GetRay(), RayMaxDistance, CrateLayerMask)?.Node;

    private void CheckSelecting()
    {
        if (UIManager.Instance.IsPanelShowing<Guide>())
            return;

        if (Input.IsHeld && RayAciton()?.Find<SelfBox>() is { ToActive: SelfBoxEnum.Active } box)
        {
            if (ToTempSelfBox is { } held)
                SelectingSecond(held, box);
            else if (!Pointer.IsOverUi) // A crate behind a dialog or a button is out of reach.
                SelectingInit(box);
        }
        else if (Input.Released && ToTempSelfBox is { } dropped)
        {
            if (RayAciton()?.Name == DeleteName && dropped.ToBoxData is { } record)
                OnDelBox(record);
            else
                Boxes.BackSelectBox(dropped);
            ResetSelectingState();
        }
    }

    private void Selecting()
    {
        if (IsSelecting)
            PrefabUIBoxImage.Node.LocalPosition = Camera.Main.ScreenToLocal(Input.Pointer, Node).WithZ();
    }

    private void SelectingInit(SelfBox box)
    {
        var record = box.ToBoxData!;
        (ToTempSelfBox, TempStartPoint) = (box, record.Index);
        PrefabUIBoxImage.SetActive(box);
        PrefabUIBoxImage.Node.MoveToFront();
        Boxes.SelectBox(box);
        Deleting.IsActive = true;
        TextDeleteUseMoney.ShowGameNumber(record.UseMoney);
    }

    private static void SelectingSecond(SelfBox held, SelfBox other) => Boxes.ExChangeBox(held, other);

    private void ResetSelectingState()
    {
        if (ToTempSelfBox?.ToBoxData is { } record)
            PostEvent.BoxDragEnd(TempStartPoint, record.Index, record.WeaponType);
        ToTempSelfBox = null;
        PrefabUIBoxImage.SetHide();
        Deleting.IsActive = false;
    }
}
