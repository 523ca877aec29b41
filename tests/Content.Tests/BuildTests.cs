/*
 * Runs the content builder on small hand-written sources and checks its faults, its caching and
 * the assets it bakes. One test starts the builder as a process to see its exit code and printed
 * report; the others build in-process through the base class. Each test adds to or overwrites the
 * fixture's files before building, and those that inspect assets open the finished packs.
 */
using System.Diagnostics;
using CrateConvoy.ContentBuilder;

namespace CrateConvoy.Content.Tests;

/// <summary>
/// The expected line numbers count from the first line of the text written, so adding or joining
/// lines in a source moves them.
/// </summary>
public sealed class BuildTests : ContentTest
{
    [Fact]
    public void A_misspelt_field_a_missing_sprite_and_a_broken_reference_fail_the_build_together()
    {
        Write("templates/bad.xml", """
            <templates folder="Prefabs">
              <template name="Bad">
                <SpriteView Sprit="flag"/>
                <node><SpriteView
                  Sprite="banner"/></node>
                <InstructionsWindow BtnClose="Nowhere"/>
              </template>
            </templates>
            """);
        // The builder's assembly is run by dotnet with the same three folders that the in-process
        // builds use.
        var start = new ProcessStartInfo("dotnet",
            [typeof(ContentBuild).Assembly.Location, Source, Output, "--cache", CacheFolder]);
        start.RedirectStandardOutput = true;
        // The child inherits this process's environment, so a value set around the test run would
        // otherwise reach the builder.
        start.Environment.Remove("CONTENT_FAULTS");

        using var builder = Process.Start(start)!;
        // Read to the end before waiting: a builder that filled the pipe would block on its output
        // while this side waited for its exit.
        var report = builder.StandardOutput.ReadToEnd();
        builder.WaitForExit();

        Assert.Equal(1, builder.ExitCode);
        Assert.Matches(@"bad\.xml\(3\): error .*'Sprit'", report);
        Assert.Matches(@"bad\.xml\(5\): error .*'banner'", report);
        Assert.Matches(@"bad\.xml\(6\): error .*'Nowhere'", report);
    }

    /// <summary>
    /// Every case puts its mistake on the second line, because the test looks for "(2)" after the
    /// file's name. Some cases lean on the fixture, such as 'Beep' and the sprite 'flag'.
    /// </summary>
    [Theory]
    [InlineData("templates/t.xml", "<templates folder='P'><template name='A'>\n<InstructionsWindow/></template></templates>",
        "BtnClose is not set")]
    [InlineData("templates/t.xml", "<templates folder='P'><template name='A'>\n<Label Term='lost'/></template></templates>",
        "no Term named 'lost'")]
    [InlineData("templates/t.xml", "<templates folder='P'><template name='A'>\n<node use='A'/></template></templates>",
        "uses itself")]
    [InlineData("templates/t.xml", "<templates folder='P'><template name='A'>\n<edit name='B'/></template></templates>",
        "no node 'B'")]
    [InlineData("templates/t.xml", "<templates>\n<template></templates>", "does not match")]
    [InlineData("rigs/r.xml", "<rigs><rig name='a'>\n<part sprite='lost'/></rig></rigs>", "no Sprite named 'lost'")]
    [InlineData("rigs/r.xml", "<rigs>\n<rig name='a' base='a'/></rigs>", "no rig 'a'")]
    [InlineData("art/z/z.svg", "<svg xmlns='http://www.w3.org/2000/svg'>\n<symbol id='flag'/></svg>", "already taken")]
    [InlineData("audio/a.xml", "<sounds>\n<sound name='Hush' like='Beep' level='0'/></sounds>", "is silent")]
    [InlineData("audio/a.xml", "<sounds>\n<sound name='Din' like='Beep' level='0.9'/></sounds>", "clips")]
    [InlineData("text/terms.csv", "id,en,es\nhello,Hello,", "'es' text of 'hello' is missing")]
    [InlineData("text/terms.csv", "id,en,es\nlevel,Level {0},Nivel", "other placeholders")]
    public void A_fault_is_reported_at_its_line(string file, string text, string expected)
    {
        Write(file, text);

        // Single also fails when one mistake sets off further faults.
        var fault = Assert.Single(Build().Faults);

        Assert.StartsWith($"{Path.GetFileName(file)}(2): ", fault);
        Assert.Contains(expected, fault);
    }

    [Fact]
    public void Only_what_changed_is_baked_and_written_again()
    {
        // The replacement renames both symbols, to pennant and blue_pennant, so the second sheet
        // does not clash with the first. It gives the group a sheet that must stay unbaked when
        // the other one changes.
        Write("art/props/more.svg", Sheet.Replace("flag", "pennant"));
        Build();
        var (baked, written, _) = Build();
        Assert.Equal((0, 0), (baked, written));

        // That one sheet and its group's pages; then their one pack.
        Write("art/props/flags.svg", Sheet.Replace("#0000ff", "#00ff00"));
        (baked, written, _) = Build();
        Assert.Equal((2, 1), (baked, written));
    }

    [Fact]
    public void A_sprite_keeps_its_size_pivot_and_slices_at_any_scale_and_its_edge_is_repeated()
    {
        // The sprite is 8 by 16 units at scale 0.5, so it covers 4 by 8 texels, while bounds and
        // slices stay in units.
        var sprite = (Sprite)BuildAndOpen().Find(typeof(Sprite), "blue_flag")!;
        var (page, uv) = (sprite.Page, sprite.Uv);
        // Max.Y marks the sprite's top row in the page, and PixelAt counts down from there, four
        // bytes to a texel.
        var (left, top) = ((int)MathF.Round(uv.Min.X * page.Width), (int)MathF.Round(uv.Max.Y * page.Height));
        byte[] PixelAt(int x, int y) => page.ReadPixels().AsSpan(((top + y) * page.Width + left + x) * 4, 4).ToArray();

        Assert.Equal((new Rect(new(-4, 0), new(4, 16)), new Vector4(1, 2, 3, 4)), (sprite.Bounds, sprite.Slice));
        Assert.Equal(4, uv.Width * page.Width, 0.01f);
        Assert.Equal([0, 0, 255, 255], PixelAt(0, 0));
        // Two texels outside the corner the colour is still blue, which shows the repeated edge;
        // row 7, the last, lies in the symbol's empty lower half.
        Assert.Equal([0, 0, 255, 255], PixelAt(-2, -2));
        Assert.Equal([0, 0, 0, 0], PixelAt(0, 7));
    }

    [Fact]
    public void Uses_parameters_edits_and_removals_are_worked_in()
    {
        // With the default, "{kind}flag" becomes "flag". TallPole edits Top without naming a
        // Sprite, so that must survive from Pole while Order goes from 1 to 5.
        Write("templates/parts.xml", """
            <templates>
              <template name="Pole" layer="3">
                <param name="kind" default=""/>
                <node name="Top"><SpriteView Sprite="{kind}flag" Order="1"/></node>
                <node name="Foot"/>
                <Speaker/>
              </template>
              <template name="TallPole" use="Pole"><edit name="Top" at="0,2"><SpriteView Order="5"/></edit></template>
            </templates>
            """);
        // Blue passes its kind through TallPole down to Pole, and its own layer 4 must win over
        // Pole's 3.
        Write("templates/camp.xml", """
            <templates folder="Prefabs">
              <template name="Camp">
                <node name="Blue" use="TallPole" kind="blue_" layer="4"><remove name="Foot"/><remove component="Speaker"/></node>
                <node name="Red" use="Pole"/>
              </template>
            </templates>
            """);

        var camp = ((Template)BuildAndOpen().Find(typeof(Template), "Prefabs/Camp")!).Root;

        (string, int, float, int, int, int) Describe(Node pole) => (
            pole.FindBelow<SpriteView>()!.Sprite!.Name, pole.FindBelow<SpriteView>()!.Order, pole.Children[0].LocalPosition.Y,
            pole.Layer, pole.Children.Count, pole.Components.Count);
        // Blue has lost Foot and Speaker, which leaves one child and no component; Red keeps both
        // children, the Speaker and Pole's other values.
        Assert.Equal([("blue_flag", 5, 2, 4, 1, 0), ("flag", 1, 0, 3, 2, 1)], camp.Children.Select(Describe));
    }
}
