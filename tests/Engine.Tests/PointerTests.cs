/*
 * Checks clicks, scrolling, toggles, text input and dropdowns by playing pointer strokes through
 * the scene's input. Stroke presses at its first point, runs a frame at each point and then
 * releases, counted from the screen's centre. Buttons from AddButton share one click counter, so a
 * test sees that a click came through, not which button took it.
 */
namespace CrateConvoy.Engine.Tests;

public sealed class PointerTests : UiTest
{
    private int _clicks;

    [Fact]
    public void A_covered_button_takes_no_click_but_its_own_decoration_passes_one_up()
    {
        var button = AddButton(new(200));
        // This image lies on top of the button as its child. Once the cover ignores the pointer,
        // the press hits the image and has to reach the button through its parent.
        Box<Image>(new(50), parent: button.Node);
        var cover = Box<Image>(new(400));
        Stroke(Vector2.Zero);
        Assert.Equal(0, _clicks);

        cover.Node.Add<IgnoresPointer>();
        Stroke(Vector2.Zero);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_a_button_that_is_switched_on()
    {
        var button = AddButton(new(200));
        // The button reaches from -100 to 100, so 300 is outside: first the release misses it,
        // then the press. The last stroke moves to 60, still inside, and counts.
        Stroke(Vector2.Zero, new(300, 0));
        Stroke(new(300, 0), Vector2.Zero);
        button.IsInteractable = false;
        Stroke(Vector2.Zero);
        (button.IsInteractable, button.IsEnabled) = (true, false);
        Stroke(Vector2.Zero);
        Assert.Equal(0, _clicks);

        button.IsEnabled = true;
        Stroke(Vector2.Zero, new(60, 0));
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_and_it_comes_to_rest_within_its_ends()
    {
        var list = AddList();
        Stroke(Vector2.Zero, new(0, 50), new(0, 100));
        var released = list.Position.Y;
        // The content is 1000 high in a window of 400, so 600 can scroll. Dragging up by 100 moves
        // the position from 1 to about 0.833; the lower bound leaves room for a glide that starts
        // at the release.
        Assert.InRange(released, 0.75f, 1 - 100f / 600);
        Seconds(3);
        Assert.InRange(list.Position.Y, 0, released - 0.1f);
        Assert.Equal(0, _clicks);

        // Pulls the list past its top, where the position may exceed 1 until it springs back.
        Stroke(Vector2.Zero, new(0, -900));
        Assert.True(list.Position.Y > 1);
        Seconds(3);
        Assert.Equal(1, list.Position.Y, 0.001f);
    }

    [Fact]
    public void The_wheel_stops_at_the_end_and_what_is_scrolled_out_takes_no_click()
    {
        var list = AddList();
        // The third button's centre is here, but the window ends at -200 and cuts it off.
        Stroke(new Vector2(0, -300));
        Assert.Equal(0, _clicks);
        Stroke(Vector2.Zero);
        Assert.Equal(1, _clicks);

        Scene.Input.Scroll(-50);
        Frames();
        Assert.Equal(0, list.Position.Y, 0.001f);
    }

    [Fact]
    public void Toggles_of_a_group_exclude_each_other()
    {
        var toggles = Array.ConvertAll([-100, 100], x => Box<Image>(new(100), new(x, 0)).Node.Add<Toggle>());
        Array.ForEach(toggles, toggle => toggle.Group = Canvas);
        Stroke(new Vector2(-100, 0));
        Stroke(new Vector2(100, 0));
        // A second click on the toggle that is on must not switch it off.
        Stroke(new Vector2(100, 0));
        Assert.Equal([false, true], toggles.Select(toggle => toggle.IsOn));
    }

    [Fact]
    public void A_text_field_takes_keys_only_while_it_is_selected()
    {
        var field = Box<Image>(new(300, 80)).Node.Add<Label>().Node;
        // The node stays inactive until Display is set, so the field does not wake without its
        // label.
        field.IsActive = false;
        var input = field.Add<TextField>();
        (input.Display, field.IsActive) = (field.Get<Label>(), true);
        // The backspace takes the x away and the line break adds nothing to the text. The second
        // press is outside the field, which ends at 150, so its keys are lost.
        foreach (var (press, keys) in new[] { (new Vector2(0), "hix\b\n"), (new Vector2(400), "there") })
        {
            Stroke(press);
            Scene.Input.Type(keys);
            Frames();
        }

        Assert.Equal("hi", input.Text);
    }

    [Fact]
    public void A_dropdown_unfolds_and_shows_the_entry_that_was_chosen()
    {
        var root = Box<Image>(new(300, 80)).Node;
        root.IsActive = false;
        var dropdown = root.Add<Dropdown>();
        (dropdown.Caption, dropdown.List) = (root.Add<Label>(), Node.Create("List", root));
        foreach (var (index, name) in new[] { "first", "second" }.Index())
            Box<Image>(new(300, 80), new(0, -100 - 100 * index), dropdown.List).Node.Add<Button>().Node.Add<Label>().Text = name;
        root.IsActive = true;

        Stroke(Vector2.Zero);
        // Entries lie at -100 and -200, so this hits the second, whose index is 1.
        Stroke(new Vector2(0, -200));
        Assert.Equal((1, "second", false), (dropdown.Value, dropdown.Caption.Text, dropdown.List.IsActive));
    }

    private Button AddButton(Vector2 size, Node? parent = null)
    {
        var button = Box<Image>(size, parent: parent).Node.Add<Button>();
        button.Clicked += () => _clicks++;
        return button;
    }

    /// <summary>Five buttons of 200 behind a window of 400, scrolled to the top.</summary>
    private ScrollView AddList()
    {
        var window = Box<Clipper>(new(400)).Node;
        var content = Box<StackLayout>(new(400), parent: window);
        (content.Vertical, content.Fits) = (true, true);
        for (var i = 0; i < 5; i++)
            AddButton(new(200), content.Node);
        var list = window.Add<ScrollView>();
        list.Content = content.Node.Widget!;
        list.Position = Vector2.UnitY;
        return list;
    }
}
