/*
 * Checks the life of panels, toasts and list rows, and the meshes made by text effects. Panel
 * tests launch the game, open panels through UIManager and then look at what is showing and what a
 * tap could reach. Opening a type that is already open returns the same panel, and closing reports
 * through a callback and a task. The mesh tests need no running game and call ModifyMesh on
 * vertices they build themselves.
 */
namespace CrateConvoy.Game.Tests.Framework;

public sealed class PanelTests : GameTest
{
    private static UIManager Panels => UIManager.Instance;

    [GameFact]
    public void An_open_panel_is_only_raised_and_a_closed_one_is_made_anew()
    {
        Player.LaunchAtHome();
        var page = Panels.OpenPanel<TextPage>("terms.title", "terms.text");
        var setting = Panels.OpenPanel<Setting>();
        // The page is now both covered by the settings and inactive, so opening it again has to
        // raise it and switch it back on.
        page.Node.IsActive = false;

        Assert.Same(page, Panels.OpenPanel<TextPage>("privacy.title", "privacy.text"));
        // The panel that was open keeps its first text; the new arguments are not applied.
        Assert.Equal("terms.text", page.TextBody.Term);
        Player.Reach(page.BtnX.Node);
        Assert.False(GameDriver.CanReach(setting.BtnX));

        // The task is taken before closing, so it can be seen to complete with the close.
        var closed = page.IsClosed();
        bool? wasShowing = null;
        // By the time the callback runs, the panel must no longer count as showing.
        page.ClosePanel(() => wasShowing = Panels.IsPanelShowing<TextPage>());
        Assert.Equal((false, true), (wasShowing, closed.IsCompleted));

        var fresh = Panels.OpenPanel<TextPage>("privacy.title", "privacy.text");
        // Closing the old page a second time must not take down the new panel of the same type.
        page.Close();
        Assert.Same(fresh, Panels.GetShowingPanel<TextPage>());
    }

    [GameTheory]
    [InlineData(TweenPanelEnum.ALPHA, 0.5f)]
    [InlineData(TweenPanelEnum.SCALE_BIG_NORMAL, 0.55f)]
    [InlineData(TweenPanelEnum.LEFT_RIGTH, 0.3f)]
    public void Closing_cuts_the_opening_short_and_plays_out_while_time_stands_still(TweenPanelEnum kind, float seconds)
    {
        Player.LaunchAtHome();
        Clock.Scale = 0;
        var heard = new List<string>();
        Panels.OpenPanel<Setting>().BaseTween(kind)
            .BaseStartCompleted(() => heard.Add("opened")).ClosePanel(() => heard.Add("closed"));

        // ClosePanel was called at once, so seconds is the length of the closing alone. Just
        // before it ends only the opening has been reported, and just after it both have.
        // Clock.Scale is 0, so this runs without game time.
        Player.Seconds(seconds - 0.05f);
        Assert.Equal(["opened"], heard);
        Player.Seconds(0.1f);
        Assert.Equal(["opened", "closed"], heard);
        Assert.False(Panels.IsPanelShowing<Setting>());
    }

    [GameFact]
    public void Toasts_pile_up_and_go_back_to_their_pool()
    {
        Player.LaunchAtHome();
        ToastManager.Instance.ShowToast("one");
        ToastManager.Instance.ShowToast("two");
        Assert.Equal(["one", "two"], Player.FindAll<Toast>().Select(toast => toast.Node.FindBelow<Label>()!.Text));
        Player.WaitUntilGone<Toast>();
    }

    [GameFact]
    public void A_list_keeps_its_first_items_and_reveals_each_once()
    {
        var list = Node.Create("List").Add<BaseScrollView>();
        list.Grid = list.Node.Add<StackLayout>();
        Assert.Equal("未传递ViewItem", Assert.Throws<InvalidOperationException>(() => list.RefreshPrefabs([1])).Message);
        list.ViewItem = Node.Create("Item");
        list.ViewItem.Add<Row>().AnimScale = Node.Create("Look", list.ViewItem);

        list.RefreshPrefabs([1, 2, 3, 4, 5]);
        var (first, last) = (list.ListData[0], list.ListData[4]);
        Player.Seconds(0.1f);
        // Rows are revealed one after another: after 0.1 seconds the first is visible and the
        // fifth is not yet.
        Assert.Equal((true, false), (first.AnimScale!.IsActive, last.AnimScale!.IsActive));

        list.RefreshPrefabs([7, 8]);
        list.ListData[1].SendAllViewItem();
        // The first row is reused for the new data and stays visible, so its reveal is not played
        // again.
        Assert.True(first.AnimScale.IsActive);
        Assert.Equal([(7, false), (8, true)], list.ListData.Cast<Row>().Select(row => (row.Value, row.IsChosen)));
        Assert.Equal(8, list.GetSendItemIndex());
        Player.Frames();
        // Two values need two rows, so the fifth is gone a frame later.
        Assert.Equal((true, false), (first.IsAlive, last.IsAlive));
    }

    [Fact]
    public void Outlines_put_their_copies_under_the_source()
    {
        (ModifiedShadow, int)[] cases =
            [(new Outline8(), 8), (new BoxOutline { halfSampleCountX = 2 }, 14), (new CircleOutline(), 10)];
        foreach (var (outline, copies) in cases)
        {
            var source = new Vertex(Vector2.Zero, default, Color.White);
            List<Vertex> mesh = [source];
            outline.ModifyMesh(mesh);
            // Copies are told from the source by their colour and counted by position, so two at
            // the same place would count once.
            Assert.Equal(copies,
                mesh.Where(vertex => vertex.Color == outline.EffectColor).DistinctBy(vertex => vertex.Position).Count());
            // The source comes last in the mesh, which draws it over its copies.
            Assert.Equal(source, mesh[^1]);
        }
    }

    [Theory]
    [InlineData(10, 255)]
    [InlineData(0, 0)]
    public void A_gradient_spans_the_mesh_and_a_flat_one_gets_its_first_colour(float height, byte top)
    {
        // The first vertex is the bottom and takes black. At height 10 the second is the top and
        // takes white, 255; at height 0 there is no span to divide by, and both take black.
        List<Vertex> mesh = [new(Vector2.Zero, default, default), new(new(5, height), default, default)];
        new UIGradient { gradient = [Color.Black, Color.White] }.ModifyMesh(mesh);
        Assert.Equal([Color.Black, new(top, top, top)], mesh.Select(vertex => vertex.Color));
    }

    private sealed class Row : ViewItem
    {
        public int Value { get; private set; }

        public bool IsChosen { get; private set; }

        public override void OnReceived(bool isMine, object[] par) => IsChosen = isMine;

        protected override void RefreshChildData(object data)
        {
            base.RefreshChildData(data);
            // The row unboxes its data as an int, so the list may be given only ints.
            Value = (int)data;
        }
    }
}
