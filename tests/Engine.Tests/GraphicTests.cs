/*
 * Checks how labels, images and layouts turn into vertices and positions. Box from UiTest puts a
 * widget on the canvas, Drawn draws the scene and gives the vertices relative to the screen's
 * centre, and the tests compare them with geometry worked out from the box sizes. Layout and
 * allocation are checked through frames instead, with or without a draw list.
 */
namespace CrateConvoy.Engine.Tests;

public sealed class GraphicTests : UiTest
{
    [Theory]
    [InlineData("ab cd", 100, 40, 40, false)]
    [InlineData("<color=#ff0000>ab</color> cd", 100, 40, 40, false)]
    [InlineData("abcd efgh", 100, 90, 40, false)]
    [InlineData("abcdefgh", 120, 200, 30, false)]
    [InlineData("abcdefghij", 80, 40, 16, true)]
    public void Text_wraps_and_then_shrinks_to_stay_in_its_box(string text, int width, int height, int size, bool isCramped)
    {
        // A letter is half an em wide, so at size 40 it takes 20. "ab cd" just fills 100, and tags
        // take no room; "abcd efgh" needs 180 and wraps; "abcdefgh" cannot wrap and shrinks to 30,
        // where 8 letters of 15 fill 120.
        var label = Box<Label>(new(width, height));
        (label.Size, label.Text) = (40, text);
        Assert.InRange(label.ShownSize, size * 0.95f, size * 1.01f);
        Assert.Equal(isCramped, label.IsCramped);
        // The comparison is strict, so the extra 1 lets a line that fills the whole width touch
        // the edge.
        Assert.All(Drawn(), vertex =>
            Assert.True(Vector2.LessThanAll(Vector2.Abs(vertex.Position), new(width / 2 + 1, height / 2))));
    }

    [Fact]
    public void The_outline_lies_under_all_letters_and_tags_colour_only_theirs()
    {
        var label = Box<Label>(new(400));
        (label.Outline, label.Text) = (0.1f, "<color=#ff0000>a</color>b");
        // Four vertices make a quad. Both outline quads must come before both letters, or the
        // outline of b could cover a.
        Assert.Equal([Color.Black, Color.Black, new(255, 0, 0), Color.White], Drawn().Chunk(4).Select(quad => quad[0].Color));
    }

    [Fact]
    public void A_half_filled_bar_keeps_both_round_ends()
    {
        var bar = Box<Image>(new(400, 20));
        (bar.Sprite, bar.Fill) = (Picture(border: 20), 0.5f);
        // The filled part runs from -200 to 0. A border of 20 at both top and bottom does not fit
        // a height of 20, so it is halved, which leaves ends 10 wide.
        Assert.Equal([-200, -190, -10, 0], Drawn().Select(vertex => (int)MathF.Round(vertex.Position.X)).Distinct().Order());
    }

    [Fact]
    public void A_radial_fill_runs_clockwise_from_the_top()
    {
        var clock = Box<Image>(new(100));
        (clock.Sprite, clock.FillMode, clock.Fill) = (Picture(), FillMode.Radial, 0.25f);
        Assert.Equal([new(0, 0), new(0, 50), new(50, 50), new(50, 0)],
            Drawn().Select(corner => Vector2.Round(corner.Position)).Distinct());
    }

    [Fact]
    public void A_grid_inside_a_column_is_laid_out_without_drawing()
    {
        var column = Box<StackLayout>(new(300, 0));
        (column.Vertical, column.Fits, column.Spacing) = (true, true, 10);
        var grid = Box<GridLayout>(new(250, 0), parent: column.Node);
        (grid.Cell, grid.Fits) = (new(100), true);
        var cells = Enumerable.Range(0, 4).Select(_ => Box<Image>(default, parent: grid.Node).Node).ToArray();
        var footer = Box<Image>(new(50), parent: column.Node).Node;
        cells[1].IsActive = false;
        Frames();

        // A width of 250 holds two cells of 100. Three active cells make two rows, so the height
        // is 200 + 10 + 50 = 260. The footer's centre lies 25 above the bottom at -130, hence
        // -105, and the inactive cell leaves no gap.
        Assert.Equal(260, column.Node.Widget!.Size.Y);
        Assert.Equal(-105, footer.LocalPosition.Y);
        Assert.Equal((new(50, 50, 0), new(-50, -50, 0)), (cells[2].LocalPosition, cells[3].LocalPosition));
    }

    [Fact]
    public void A_steady_screen_with_a_running_number_allocates_nothing()
    {
        var row = Box<StackLayout>(new(400));
        Box<Image>(new(100), parent: row.Node).Sprite = Picture(border: 8);
        var (label, picture) = (Box<Label>(new(300), parent: row.Node), new DrawList());
        // The first round lets buffers grow and code warm up; only the second is measured. The
        // shown texts are literals, so the test itself adds no strings.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play()
        {
            for (var i = 0; i < 50; i++)
            {
                label.Show(i % 2 == 0 ? "12/50" : "7/50");
                Scene.Input.Move(new(i * 10));
                Scene.Tick(1f / 60, picture);
            }
        }
    }

    [Fact]
    public void The_backdrop_is_what_the_world_orders_below_its_orders_drawn_first_wherever_it_lies_in_the_tree()
    {
        var picture = new DrawList();
        Box<Image>(new(100)).Sprite = Picture();
        Scene.Draw(picture);
        Assert.Equal(0, picture.BackdropQuads);

        // The two backdrop sprites are made last, so tree order alone would not draw them first.
        // BackdropOrders itself is already outside the backdrop.
        foreach (var (order, x) in new[] { (0, 1f), (Visual.BackdropOrders, 2f), (-100, 3f), (Visual.BackdropOrders - 1, 4f) })
        {
            var view = Node.Create($"{order}").Add<SpriteView>();
            (view.Sprite, view.Order, view.Node.Position) = (Picture(), order, new(x, 0, 0));
        }

        Scene.Draw(picture);

        // Farthest first: the sprite of order -100 at x = 3, then the one just below the backdrop's orders at x = 4.
        var middles = picture.Vertices.Chunk(4).Select(quad => (int)MathF.Round(quad.Average(vertex => vertex.Position.X)));
        Assert.Equal((2, 1), (picture.BackdropQuads, picture.BackdropBatchCount));
        // World x lands at 540 + 96x on the screen, so the centres are due at 828 and 924.
        Assert.Equal([540 + 3 * 96, 540 + 4 * 96], middles.Take(picture.BackdropQuads));
    }
}
