namespace CrateConvoy.Game.Screens.Meta.Tutorial;

/// <summary>The tutorial's overlay: a hand on one button and, for a step proper, four bars that mask everything else.</summary>
public sealed partial class Guide : BasePanel
{
    private const float Parked = 3000;
    private const float BarRate = 10;
    private const float AdaptiveSeconds = 0.5f;
    private const float CloseButtonSeconds = 5;

    // Nearer to the right or the bottom edge than this, the hand turns so as to stay on screen.
    private const float HandRoom = 240;

    // Where the hand reaches, from the spot it points at, as it points down and to the right: at rest, which the caption
    // keeps clear of, and the finger's whole picture through its tap, which keeps clear of the target's texts. And the
    // frame's margin.
    private static readonly Rect HandReach = new(new(0, -170), new(160, 0));
    private static readonly Rect TapReach = new(new(-2, -200), new(182, -2));
    private const float FrameMargin = 16;

    /// <summary>The hand and the frame, which take the target's place and size.</summary>
    public Widget ToPosition = null!;

    public Widget L = null!;
    public Widget R = null!;
    public Widget U = null!;
    public Widget D = null!;
    public Node Hand = null!;

    /// <summary>Swallows clicks while the bars close in.</summary>
    public Image Adaptive = null!;

    public Button BtnX = null!;
    public Widget Caption = null!;
    public Label TextCaption = null!;

    private bool IsClick;
    private bool ToFast;
    private Action? ToCompleted;
    private double TempTimer;
    private bool _stopsTime;
    private float? _captionHeight;
    private List<Label> _targetTexts = [];

    public Button? TempButton { get; private set; }

    public bool ToWeak { get; private set; }

    /// <summary>The step shown; a fast one has already passed it.</summary>
    public GuideSingleEnum Step { get; private set; }

    protected override void OnStart(object[] data)
    {
        UIManager.Instance.ClosePanel<Setting>();
        BtnX.Clicked += ToNext;
        (BtnX.Node.IsActive, Adaptive.Node.IsActive) = (false, true);
        TempTimer = Clock.RealTime;
    }

    protected override void OnClear()
    {
        TempButton?.Clicked -= ToNext;
        BtnX.ClearListeners();
    }

    protected override void OnFrame()
    {
        if (!IsOpen)
            return;
        Adaptive.Node.IsActive = Clock.RealTime - TempTimer < AdaptiveSeconds;
        if (!IsOnScreen(TempButton))
            LetGo();
        else if (CanBePressed(TempButton))
            Follow();
        else
            StandAside();
    }

    private void Init(GuideOffer offer)
    {
        _stopsTime = CurrentStep is GuideSingleEnum.首次能量1 or GuideSingleEnum.电锯技能6;
        PostEvent.Guide(CurrentStep);
        (ToCompleted, ToFast, Step) = (offer.Completed, offer.IsFast, (GuideSingleEnum)offer.Index);
        TextCaption.Term = $"guide.{offer.Index}";
        Attach(offer.Button);
        if (ToFast)
            GameDataManager.GetData.GuideIndex++;
        if (offer.IsAllowX)
            this.DealtyTimer(CloseButtonSeconds, () => BtnX.Node.IsActive = true);
    }

    private void InitWeak(Button button)
    {
        (ToWeak, Adaptive.TakesPointer) = (true, false);
        Attach(button);
    }

    private void Attach(Button button)
    {
        TempButton = button;
        _targetTexts = button.Node.FindAllBelow<Label>(includeInactive: true);
        button.Clicked += ToNext;
        StandAside();
    }

    private void ToNext()
    {
        if (IsClick)
            return;
        IsClick = true;
        if (!ToFast && !ToWeak)
            GameDataManager.GetData.GuideIndex++;
        ToCompleted?.Invoke();
        ClosePanel(GuideManager.Instance.CheckNextGuide);
    }

    private void LetGo()
    {
        // Such a step's completion is what starts time again.
        if (_stopsTime)
            ToCompleted?.Invoke();
        ToPosition.Node.IsActive = false;
        ClosePanel(GuideManager.Instance.CheckNextGuide);
    }

    /// <summary>Clears the screen, so that the player can deal with whatever covers the target.</summary>
    private void StandAside()
    {
        ToPosition.Node.IsActive = Caption.Node.IsActive = false;
        Park();
    }

    private void Park() =>
        (L.Offset, R.Offset, U.Offset, D.Offset) = (new(-Parked, 0), new(Parked, 0), new(0, Parked), new(0, -Parked));

    private void Follow()
    {
        var area = TempButton!.Node.Get<Widget>().ScreenBounds;
        var frame = ToPosition.Node.Parent!;
        var target = new Rect(Camera.Main.ScreenToLocal(area.Min, frame), Camera.Main.ScreenToLocal(area.Max, frame));
        if (!ToPosition.Node.IsActive)
        {
            Park();
            _captionHeight = null;
        }

        (ToPosition.Node.IsActive, ToPosition.Offset, ToPosition.Size) = (true, target.Center, target.Size);
        PlaceHand(area, target.Height);
        if (ToWeak)
            return;

        var (XL, XR, YU, YD) = (-target.Width / 2, target.Width / 2, target.Height / 2, -target.Height / 2);

        // The bars close in from off-screen and then keep up with the target, in real time, so also while the game stands.
        var share = Math.Clamp(Clock.RealDelta * BarRate, 0, 1);
        CloseIn(L, new(XL, 0), share);
        CloseIn(R, new(XR, 0), share);
        CloseIn(U, new(0, YU), share);
        CloseIn(D, new(0, YD), share);
        U.Size = D.Size = U.Size with { X = R.Offset.X - L.Offset.X };
        PlaceCaption(area);
    }

    /// <summary>
    /// Points the hand at the target's middle; but where it would lie there on a text of the target, a price or a name,
    /// it points at the target's edge from outside: the lower edge, or the upper one when there is no room below.
    /// A hint masks nothing and stays on the middle.
    /// </summary>
    private void PlaceHand(Rect area, float height)
    {
        var turn = new Vector2(area.Center.X > Screen.Width - HandRoom ? -1 : 1, area.Center.Y < HandRoom ? -1 : 1);
        var tip = 0f;
        if (!ToWeak && CoversText(Reach(TapReach, area.Center, turn)))
        {
            if (turn.Y > 0 && area.Min.Y < TapReach.Height)
                turn.Y = -1;
            tip = -turn.Y * height / 2;
        }

        (Hand.LocalScale, Hand.LocalPosition) = (turn, new(0, tip, 0));
    }

    /// <summary>Whether any text of the target shows within that rectangle of the screen.</summary>
    private bool CoversText(Rect reach)
    {
        foreach (var label in _targetTexts)
        {
            if (label is { IsLive: true, Text.Length: > 0 } && CaptionPlace.Meets(reach, label.ScreenTextArea))
                return true;
        }

        return false;
    }

    /// <summary>Where on the screen a reach of the hand lies as it points at that spot, turned so.</summary>
    private static Rect Reach(Rect reach, Vector2 tip, Vector2 turn)
    {
        var (corner, opposite) = (reach.Min * turn, reach.Max * turn);
        return new(tip + Vector2.Min(corner, opposite), tip + Vector2.Max(corner, opposite));
    }

    private void PlaceCaption(Rect area)
    {
        var reach = Reach(HandReach, area.Center + new Vector2(0, Hand.LocalPosition.Y), Hand.LocalScale);
        var framed = new Rect(area.Min - new Vector2(FrameMargin), area.Max + new Vector2(FrameMargin));
        var guarded = new Rect(Vector2.Min(framed.Min, reach.Min), Vector2.Max(framed.Max, reach.Max));
        _captionHeight = CaptionPlace.Pick(Caption.Size, guarded, _captionHeight);
        Caption.Node.IsActive = true;
        Caption.Offset = Camera.Main.ScreenToLocal(new(Screen.Width / 2f, _captionHeight.Value), Caption.Node.Parent!);
    }

    private static void CloseIn(Widget bar, Vector2 edge, float share) => bar.Offset = Maths.Lerp(bar.Offset, edge, share);
}
