namespace CrateConvoy.Playtest.Monkey;

/// <summary>A player without sense or patience, who mostly hits something and never waits for it to settle.</summary>
internal sealed class Masher
{
    private const int TrailLength = 14;

    private readonly GameDriver _player;
    private readonly Random _dice;
    private readonly Action[] _moves;
    private readonly Dictionary<string, int> _uses = [];

    /// <summary>Seconds between two inputs, at most. Some sittings are frantic, and some let the battles run.</summary>
    private readonly float _pace;

    private bool _isImpatient;

    public Masher(GameDriver player, Random dice)
    {
        (_player, _dice, _pace) = (player, dice, dice.GetItems<float>([0.15f, 0.5f, 1.5f], 1)[0]);
        (int Weight, Action Move)[] moves =
            [(60, Tap), (10, DoubleTap), (8, TapAnywhere), (10, Drag), (3, Hold), (3, TurnWheel), (1, LoseFocus), (5, GetLucky)];
        _moves = [.. moves.SelectMany(entry => Enumerable.Repeat(entry.Move, entry.Weight))];
    }

    public int Inputs { get; private set; }

    /// <summary>The last inputs, in words.</summary>
    public Queue<string> Trail { get; } = [];

    /// <param name="isImpatient">Try what has been tried least, to find the way on.</param>
    public void Act(bool isImpatient)
    {
        _isImpatient = isImpatient;
        _moves[_dice.Next(_moves.Length)]();
        _player.Seconds(_dice.NextSingle() * _dice.NextSingle() * _pace);
    }

    private void Tap() => _player.Tap(Aim("tap"));

    private void DoubleTap()
    {
        var point = Aim("double tap");
        _player.Tap(point);
        _player.Frames(_dice.Next(3) * _dice.Next(6));
        _player.Tap(point);
    }

    private void TapAnywhere() => _player.Tap(Note("tap", AnyPoint()));

    private void Drag()
    {
        var start = _dice.Next(4) == 0 ? Note("drag", AnyPoint()) : Aim("drag");
        _player.Drag(start, _dice.Next(2) == 0 ? AnyPoint() : start with { Y = AnyPoint().Y }, _dice.NextSingle() * 0.6f);
    }

    private void Hold() => _player.Hold(Aim("hold"), _dice.NextSingle() * 1.5f);

    private void TurnWheel()
    {
        _player.Scene.Input.Scroll(_dice.Next(-8, 9));
        _player.Move(Note("wheel", AnyPoint()));
    }

    private void LoseFocus()
    {
        Note("lose focus");
        _player.Scene.ChangeFocus(false);
        _player.Seconds(_dice.NextSingle());
        _player.Scene.ChangeFocus(true);
    }

    /// <summary>
    /// Stands in for a strong convoy, and now and then for a weak one: by taps alone, a monkey would hardly ever see what
    /// follows a win, nor lose a boss battle, which is what earns the boss's chests.
    /// </summary>
    private void GetLucky()
    {
        if (!Watchdog.IsBattleRunning || Clock.Scale == 0 || !GameDataManager.GetData.FristGame || _dice.Next(2) == 0)
            return;
        if (_dice.Next(3) == 0 && _player.Find<SelfHeroCar>() is { } convoy)
        {
            Note("unlucky hit");
            convoy.Nature.GoDie(force: false);
        }
        else if (_player.Find<AIBigBoss>() is { } boss)
        {
            Note("lucky hit");
            boss.Nature.GoDie(force: false);
        }
        else
        {
            Note("lucky hit");
            EventCenter.Broadcast(GMEvent.BOOM_BUILDER);
        }
    }

    /// <summary>A point on a control within reach, favouring those that were used little.</summary>
    private Vector2 Aim(string verb)
    {
        var controls = Watchdog.Controls().ToArray();
        _dice.Shuffle(controls);
        var choice = controls
            .Select(node => (Node: node, Point: GameDriver.FindAim(node)))
            .Where(control => control.Point is not null)
            .Take(_isImpatient ? controls.Length : 2)
            .OrderBy(control => _uses.GetValueOrDefault(control.Node.Path))
            .FirstOrDefault();
        if (choice.Point is not { } point)
            return Note(verb, AnyPoint());
        _uses[choice.Node.Path] = _uses.GetValueOrDefault(choice.Node.Path) + 1;
        return Note(verb, point);
    }

    private Vector2 AnyPoint() => Screen.Bounds.At(new(_dice.NextSingle(), _dice.NextSingle()));

    private Vector2 Note(string verb, Vector2 point)
    {
        Inputs++;
        Note($"{verb} {(Pointer.ClickTarget(point) ?? Pointer.HitTest(point)?.Node)?.Path ?? "the world"}");
        return point;
    }

    private void Note(string input)
    {
        Trail.Enqueue($"{Clock.RealTime,7:0.00} {input}");
        if (Trail.Count > TrailLength)
            Trail.Dequeue();
    }
}
