using System.CommandLine;
using CrateConvoy.Desktop.Graphics;

namespace CrateConvoy.Playtest.Bench;

/// <summary>Measures the heaviest battle, its drawing and the trigger workload. Only errors fail it, never a slow figure.</summary>
internal static class BenchVerb
{
    private const int WarmUpSeconds = 10;
    private const int DrawnFrames = 300;

    /// <summary>Enough for every page of the battle to reach the graphics card, and the draw list to reach its size.</summary>
    private const int WarmUpFrames = 60;
    private const int TriggerSteps = 5000;

    /// <summary>A common desktop, far wider than the picture, so that most of it is the bands beside it.</summary>
    private static readonly (int Width, int Height) WideWindow = (1920, 1080);

    /// <summary>What a texture coordinate measured against a larger texture may change in a channel of a pixel.</summary>
    private const int AtlasTolerance = 2;

    /// <summary>The weapons that keep the most shots in the air, and one for each of the level's skill buttons.</summary>
    private static readonly WeaponEnum[] LineUp =
    [
        WeaponEnum.DianZuan, WeaponEnum.FireGun, WeaponEnum.PaoPaoQiang, WeaponEnum.SniperGun, WeaponEnum.JiGuang,
        WeaponEnum.HuoJian,
    ];

    public static Command Create()
    {
        var seconds = new Option<int>("--seconds") { Description = "How long to fight.", DefaultValueFactory = _ => 120 };
        var weapons = new Option<WeaponEnum[]>("--weapons")
        {
            Description = "One for each crate.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => LineUp,
        };
        var shot = new Option<FileInfo>("--shot") { Description = "Where to put a picture of the battle." };
        var wideShot = new Option<FileInfo>("--wide-shot")
        {
            Description = "Where to put a picture of the battle in a wide window, with the bands beside it.",
        };
        var command =
            new Command("bench", "Measures speed and allocation. Use a Release build.") { seconds, weapons, shot, wideShot };
        command.SetAction(line => Run(
            line.GetValue(seconds), line.GetRequiredValue(weapons), line.GetValue(shot), line.GetValue(wideShot)));
        return command;
    }

    private static int Run(int seconds, WeaponEnum[] weapons, FileInfo? shot, FileInfo? wideShot)
    {
        using var userFolder = new ScratchFolder();
        using var player = new GameDriver(new(userFolder.Path));
        using var renderer = new OffscreenRenderer(Screen.Width / 2, Screen.Height / 2);
        var battle = new HeavyBattle(player, weapons);

        var picture = new DrawList();
        Fight(battle, picture, WarmUpSeconds);
        Draw(battle, renderer, picture, WarmUpFrames);
        var collections = GC.CollectionCount(2);
        var (frames, bytesPerFrame) = Fight(battle, picture, seconds);
        var drawing = CompareDrawing(battle, renderer, picture);
        var gen2 = GC.CollectionCount(2) - collections;
        // The last picture drawn may be any of the yardsticks'.
        if (shot is not null)
        {
            renderer.Draw(picture);
            renderer.SavePng(shot.FullName);
        }

        if (wideShot is not null)
        {
            renderer.DrawInWindow(picture, WideWindow.Width, WideWindow.Height);
            renderer.SavePng(wideShot.FullName);
        }

        var steps = StepTriggers(player.Host);

        foreach (var error in player.Errors.Distinct())
            Console.WriteLine($"error: {error}");
        LastLine.Write(new Figures(
            frames.Median, frames.Percentile(99), bytesPerFrame, gen2, drawing.DrawCalls, drawing.RatioToBareLoop, steps.Median,
            steps.Bytes, drawing.DrawMs, drawing.SpriteBatchDrawMs, drawing.RatioToSpriteBatch, drawing.RatioToPagedSpriteBatch,
            drawing.WideRatio, drawing.Overdraw, drawing.AtlasPixelsOff));
        return player.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// What the draws allocate is charged to the frames of fighting, so that their idle ones flatter no figure. The draw
    /// list is the one kept from frame to frame, as the window keeps its own, so that its growth is paid in the warm-up.
    /// </summary>
    private static (Meter Frames, long BytesPerFrame) Fight(HeavyBattle battle, DrawList picture, int seconds)
    {
        var (fighting, choosing) = (new Meter(), new Meter());
        var (batches, quads, robots, draws) = (0, 0, battle.RobotsSent, LevelSkill.OpenNumber);
        var playFrame = () => battle.PlayFrame(picture);
        while (fighting.Runs < seconds * GameDriver.FramesPerSecond)
        {
            (HeavyBattle.IsFighting ? fighting : choosing).Time(playFrame);
            (batches, quads) = (Math.Max(batches, picture.BatchCount), Math.Max(quads, picture.Vertices.Count / 4));
            if (choosing.Runs > 100 * fighting.Runs + 1000)
                throw new PlaytestException("The battle stands still for good.");
        }

        var bytesPerFrame = (fighting.Bytes + choosing.Bytes) / fighting.Runs;
        Console.WriteLine(
            $"battle    {seconds,4} s: median {fighting.Median} ms, 99 % {fighting.Percentile(99)} ms, longest "
            + $"{fighting.Percentile(100)} ms, {bytesPerFrame} bytes a frame; up to {quads} quads in {batches} batches; "
            + $"{battle.RobotsSent - robots} robots sent, {battle.LivingRobots} fighting at the end, "
            + $"{LevelSkill.OpenNumber - draws} draws");
        return (fighting, bytesPerFrame);
    }

    /// <summary>
    /// Each frame is played and drawn, and then drawn again without the game, with the library's sprite batch from one atlas
    /// and from a texture for each page, and into a wide window, so that all of them meet the same load. The bare draws take
    /// turns at going first.
    /// </summary>
    private static Drawing CompareDrawing(HeavyBattle battle, OffscreenRenderer renderer, DrawList picture)
    {
        var (whole, bare, atlas, paged, wide) = (new Meter(), new Meter(), new Meter(), new Meter(), new Meter());
        var overdraw = new double[DrawnFrames];
        var drawCalls = 0;
        (Meter Meter, Action Draw)[] draws =
        [
            (bare, Draw), (atlas, () => Finish(renderer.DrawWithSpriteBatch)),
            (paged, () => Finish(renderer.DrawWithPagedSpriteBatch)),
            (wide, () => Finish(picture => renderer.DrawInWindow(picture, WideWindow.Width, WideWindow.Height))),
        ];
        while (whole.Runs < DrawnFrames)
        {
            battle.PlayFrame(picture);
            if (!HeavyBattle.IsFighting)
                continue;
            overdraw[whole.Runs] = Overdraw(picture);
            whole.Time(PlayAndDraw);
            for (var i = 0; i < draws.Length; i++)
            {
                var (meter, draw) = draws[(whole.Runs + i) % draws.Length];
                meter.Time(draw);
            }
        }

        Array.Sort(overdraw);
        var (pixelsOff, mostOff) = CompareSpriteBatches(renderer, picture);
        var drawing = new Drawing(drawCalls, Math.Round(whole.Median / bare.Median, 2), bare.Median, atlas.Median,
            Math.Round(bare.Median / atlas.Median, 2), Math.Round(bare.Median / paged.Median, 2),
            Math.Round(wide.Median / bare.Median, 2), Math.Round(overdraw[DrawnFrames / 2], 2), pixelsOff);
        Console.WriteLine(
            $"drawn   {DrawnFrames} frames: median {whole.Median} ms, the same quads alone {bare.Median} ms, with the "
            + $"sprite batch from one atlas {atlas.Median} ms, from a texture a page {paged.Median} ms, in a window of "
            + $"{WideWindow.Width} by {WideWindow.Height} {wide.Median} ms; up to {drawCalls} calls, {drawing.Overdraw} pixels "
            + "filled a pixel");
        Console.WriteLine(
            $"the sprite batch from one atlas against a texture a page: {pixelsOff} % of the pixels off by more than "
            + $"{AtlasTolerance}, by {mostOff} at most");
        return drawing;

        void PlayAndDraw()
        {
            battle.PlayFrame(picture);
            Draw();
        }

        void Draw()
        {
            renderer.Draw(picture);
            renderer.Finish();
            drawCalls = Math.Max(drawCalls, renderer.DrawCalls);
        }

        void Finish(Action<DrawList> draw)
        {
            draw(picture);
            renderer.Finish();
        }
    }

    /// <summary>
    /// How much of the last picture the sprite batch draws otherwise from one atlas than from a texture a page: the share of
    /// pixels, in percent, with a channel off by more than <see cref="AtlasTolerance"/>, and the most that one is off.
    /// </summary>
    private static (double PixelsOff, int MostOff) CompareSpriteBatches(OffscreenRenderer renderer, DrawList picture)
    {
        renderer.DrawWithSpriteBatch(picture);
        var atlas = renderer.ReadPixels();
        renderer.DrawWithPagedSpriteBatch(picture);
        var paged = renderer.ReadPixels();
        var (off, most) = (0, 0);
        for (var i = 0; i < atlas.Length; i++)
        {
            var (a, b) = (atlas[i], paged[i]);
            var worst = Math.Max(
                Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
            off += worst > AtlasTolerance ? 1 : 0;
            most = Math.Max(most, worst);
        }

        return (Math.Round(100.0 * off / atlas.Length, 3), most);
    }

    /// <summary>The area of all the quads, in frames.</summary>
    private static double Overdraw(DrawList picture)
    {
        var corners = picture.Vertices.AsSpan();
        var area = 0.0;
        for (var at = 0; at < corners.Length; at += 4)
        {
            var (up, across) = (corners[at + 1].Position - corners[at].Position, corners[at + 3].Position - corners[at].Position);
            area += Math.Abs(up.X * across.Y - up.Y * across.X);
        }

        return area / (Screen.Width * Screen.Height);
    }

    /// <summary>
    /// A page reaches the graphics card when it is first drawn, through buffers of its own size, as it does once in the
    /// program. So those first frames come before the count of collections.
    /// </summary>
    private static void Draw(HeavyBattle battle, OffscreenRenderer renderer, DrawList picture, int frames)
    {
        for (var drawn = 0; drawn < frames;)
        {
            battle.PlayFrame(picture);
            if (!HeavyBattle.IsFighting)
                continue;
            renderer.Draw(picture);
            renderer.DrawWithSpriteBatch(picture);
            renderer.DrawWithPagedSpriteBatch(picture);
            renderer.DrawInWindow(picture, WideWindow.Width, WideWindow.Height);
            renderer.Finish();
            drawn++;
        }
    }

    private static Meter StepTriggers(IHost host)
    {
        var (field, steps) = (new TriggerField(host), new Meter());
        var step = field.Step;
        for (var i = 0; i < TriggerSteps; i++)
            step();
        while (steps.Runs < TriggerSteps)
            steps.Time(step);
        Console.WriteLine($"triggers {TriggerSteps} steps: median {steps.Median} ms, {field.Enters} enters, {field.Exits} exits");
        return steps;
    }

    private sealed record Drawing(
        int DrawCalls, double RatioToBareLoop, double DrawMs, double SpriteBatchDrawMs, double RatioToSpriteBatch,
        double RatioToPagedSpriteBatch, double WideRatio, double Overdraw, double AtlasPixelsOff);

    private sealed record Figures(
        double FrameMsMedian, double FrameMsP99, long BytesPerFrame, int Gen2, int DrawCalls, double RatioToBareLoop,
        double TriggerMs, long TriggerBytes, double DrawMs, double SpriteBatchDrawMs, double RatioToSpriteBatch,
        double RatioToPagedSpriteBatch, double WideRatio, double Overdraw, double AtlasPixelsOff);
}
