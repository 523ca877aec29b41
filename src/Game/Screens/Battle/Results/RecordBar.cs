namespace CrateConvoy.Game.Screens.Battle.Results;

/// <summary>A loss panel's bar: it counts up how far this attempt got, and races it against the best one so far.</summary>
public abstract class RecordBar : Component
{
    public Label TextCurrent = null!;
    public Label TextMax = null!;

    /// <summary>This attempt's bar.</summary>
    public Widget ImgProgress = null!;

    /// <summary>The best attempt's bar.</summary>
    public Widget ImgProgress1 = null!;

    /// <summary>The flag at the record, which moves on when that is beaten.</summary>
    public Widget Identifier = null!;

    /// <summary>The line that stays at the old record.</summary>
    public Widget IdentifierLine = null!;

    public float MaxLength = 750;

    /// <summary>Seconds to reach the old record, and to count up.</summary>
    public float AllSpeed = 0.5f;

    /// <summary>Seconds for the rest of the way.</summary>
    public float AddSpeed = 0.25f;

    public float Dealty = 0.4f;

    /// <summary>What follows each number.</summary>
    protected abstract string Unit { get; }

    /// <summary>Measures the attempt and stores it if it is the new record.</summary>
    protected abstract Attempt InitParam();

    protected override void OnStarted()
    {
        var attempt = InitParam();
        TextMax.Text = $"{(int)attempt.Best}{Unit}";
        TextCurrent.Text = $"0{Unit}";
        SetWidth(ImgProgress1, WidthOf(attempt.Best, attempt.Whole));
        InitTween(WidthOf(attempt.OldBest, attempt.Whole), WidthOf(attempt.Reached, attempt.Whole));
        Run(CountUp(attempt.Reached));
    }

    protected float WidthOf(float amount, float whole) => whole > 0 ? Maths.Clamp01(amount / whole) * MaxLength : 0;

    private static void SetWidth(Widget bar, float width) => bar.Size = bar.Size with { X = width };

    private void InitTween(float last, float now)
    {
        IdentifierLine.Offset = IdentifierLine.Offset with { X = last };
        Identifier.Offset = Identifier.Offset with { X = last };
        if (now < last)
        {
            Grow(0, now, AddSpeed).After(Dealty);
            return;
        }

        Tween.Sequence(Grow(0, last, AllSpeed), Grow(last, now, AddSpeed)).After(Dealty);
        Identifier.TweenOffset(Identifier.Offset with { X = now }, AddSpeed).Eased(Ease.Linear).After(Dealty + AllSpeed);
    }

    private Tween Grow(float from, float to, float seconds) =>
        Tween.Over(Node, seconds, share => SetWidth(ImgProgress, float.Lerp(from, to, share))).Eased(Ease.Linear);

    private IEnumerator<Wait> CountUp(float reached)
    {
        yield return Wait.Seconds(Dealty);
        for (var share = 0f; share < 1;)
        {
            yield return Wait.Frame;
            share = Maths.MoveTowards(share, 1, Clock.Delta / AllSpeed);
            TextCurrent.Text = $"{(int)(share * reached)}{Unit}";
        }
    }

    /// <summary>Amounts in the bar's own unit, of which <paramref name="Whole"/> fills the bar.</summary>
    protected readonly record struct Attempt(float Reached, float OldBest, float Best, float Whole);
}
