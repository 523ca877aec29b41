namespace CrateConvoy.Game.Screens.Meta.Shopping.Dormant.Backpack;

/// <summary>A weapon that can be dragged out of its row, and the cells that it would take up.</summary>
public sealed class PackWeaponItem : Component, IDragHandler
{
    private const int SizeNumber = 4;

    public string OnlyID = "";

    /// <summary>The cells, row by row from the top, until others have been saved.</summary>
    public string DefaultGrid = "";

    /// <summary>While dragging, marks the first cell that the weapon takes up.</summary>
    public Node Probe = null!;

    public float LerpSpeed = 6;

    private Vector3 _grabOffset;

    public bool[] Grid { get; set; } = [];

    /// <summary>The place in the parent towards which it eases.</summary>
    public Vector3 Target { get; set; }

    public float Width => Node.Widget!.Size.X;

    private string GridKey => OnlyID + "_PackWeaponItem_grid";

    private PackWeapon Owner => Node.FindAbove<PackWeapon>()!;

    public void SaveGrid() => PackUIManager.SaveGrid(GridKey, Grid);

    void IDragHandler.OnDragBegan(PointerEvent pointer)
    {
        _grabOffset = Node.LocalPosition - InParent(pointer.PressPosition);
        PackUIManager.ToSaveWeaponItem = this;
        Owner.TakeOut(this);
        Node.MoveToFront();
        PlaceProbe();
    }

    void IDragHandler.OnDragged(PointerEvent pointer) => Node.LocalPosition = Target = InParent(pointer.Position) + _grabOffset;

    void IDragHandler.OnDragEnded(PointerEvent pointer)
    {
        (PackUIManager.ToSaveWeaponItem, Probe.IsActive) = (null, false);
        Owner.PutBack(this);
    }

    protected override void OnCreated()
    {
        Grid = PackUIManager.LoadGrid(GridKey) ?? PackUIManager.ParseGrid(DefaultGrid);
        if (Grid.Length == 0)
            Log.Error("武器预设未初始化占用格子");
    }

    protected override void OnFrame() => Node.LocalPosition = Maths.Lerp(Node.LocalPosition, Target, Clock.Delta * LerpSpeed);

    private Vector3 InParent(Vector2 point) => Camera.Main.ScreenToLocal(point, Node.Parent!).WithZ();

    private void PlaceProbe()
    {
        var cells = Enumerable.Range(0, Grid.Length).Where(i => Grid[i])
            .Select(i => new Vector2(i % SizeNumber, -(i / SizeNumber))).ToList();
        if (cells.Count == 0)
        {
            Log.Error("未设置武器预设的占用格子");
            return;
        }

        var center = (cells.Aggregate(Vector2.Min) + cells.Aggregate(Vector2.Max)) / 2;
        (Probe.LocalPosition, Probe.IsActive) = (((cells[0] - center) * PackUIManager.Size).WithZ(), true);
    }
}
