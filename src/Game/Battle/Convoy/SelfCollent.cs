/*
 * Carries the player's side from entry to end. Init fetches the hero and the cart, has BoxMananger
 * rebuild the saved stack through broadcasts that SelfBoxGrid answers, then starts a coroutine
 * that slides the parts in and finishes in PlayEnterCompleted. The convoy starts to drive when
 * LevelEnemyEnum.Start arrives, which SelfHeroCar sends. On a win the hero calls PlayBoxGold and
 * gets its callback once the standing crates have burst; on a defeat the convoy stops and no
 * longer blocks the robots.
 */
namespace CrateConvoy.Game.Battle.Convoy;

/// <summary>The player's side: a cart, the stack of crates on it and the hero on top.</summary>
public sealed class SelfCollent : Entity
{
    private const float EntryStartX = -6;
    private const float EntrySpeed = 5;
    private const float BoxGoldInterval = 0.2f;

    public List<SelfBox> SelfBoxList = [];

    /// <summary>Counts the robots that press against the cart.</summary>
    public AIDelegateTrriger AITrriger = null!;

    public override EntityType EntityType => EntityType.SelfCollent;

    public static int GetSelfBoxNumber => LevelManager.Instance.CurrentLevel?.Convoy?.SelfBoxNumber ?? 0;

    /// <summary>The cart's back half; <see cref="Entity.Anim"/> is its front.</summary>
    public Rig? RAnim { get; private set; }

    public SelfHeroCar? TempSelfHeroCar { get; private set; }

    public FloorCar? ToFloorCar { get; private set; }

    public SelfMove Move { get; private set; } = null!;

    public Body ToRigibody { get; private set; } = null!;

    public Collider ToBoxCollider { get; private set; } = null!;

    /// <summary>
    /// Goes false when the entry begins and true in PlayEnterCompleted. While it is false OnUpdate
    /// leaves the camera's target alone, so that MeetBoss can turn the view ahead.
    /// </summary>
    public bool IsSetCameraTarget { get; private set; } = true;

    public int SelfBoxNumber => SelfBoxList.Count(box => box.ToActive == SelfBoxEnum.Active);

    private Routine? ToAnimCoroutine { get; set; }

    /// <summary>The parts that are sliding in.</summary>
    private List<Node> TempTransformList { get; } = [];

    private Action? ToBoxGoldCompleted { get; set; }

    public override void Init()
    {
        base.Init();
        // The hero and the cart must be there before PlayEnterAnimtion at the end, since PlayEnter
        // takes its list of sliding parts from these two properties and the crates.
        OnHeroChange();
        LoadFloor();
        SelfBoxList.ForEach(box => box.Init());
        AITrriger.Init(this);
        SetGhost(false);
        Move.CanelMoving();
        BoxMananger.Instance.ResetBox();
        Move.IsRun = false;
        MainCamera.Instance.SetTarget(Node.Position, force: true);
        PlayEnterAnimtion();
    }

    public override void Nature_HPDeathEvent(bool force)
    {
        // Release goes round the hero's own death handling, so taking the convoy away announces no
        // defeat and opens no panel.
        ReleaseHero();
        base.Nature_HPDeathEvent(force);
        Move.PlayStop();
        if (ToFloorCar is not null)
            LoadPool.Instance.Despawn(ToFloorCar.Node);
    }

    /// <summary>The crates from the bottom up; those without a record come last.</summary>
    public List<SelfBox> GetSortSelfBox()
    {
        List<SelfBox> sorted = [.. SelfBoxList];
        SortFromBottom(sorted, 0);
        return sorted;
    }

    /// <summary>Adds the crates from the bottom up to a list that the caller keeps, so that a boss's blows make no garbage.</summary>
    public void AddSortSelfBox(List<Entity> list)
    {
        // Sorting begins at this index; what the caller had in the list before keeps its place.
        var start = list.Count;
        for (var i = 0; i < SelfBoxList.Count; i++)
            list.Add(SelfBoxList[i]);
        SortFromBottom(list, start);
    }

    public void PlayEnterAnimtion() => ToAnimCoroutine = Run(PlayEnter());

    /// <summary>Ends the entry, also if it is still under way.</summary>
    public void PlayEnterCompleted()
    {
        // SlideTo moves just the listed parts, so the snap to 0 has to come before the list is
        // cleared.
        SlideTo(0);
        TempTransformList.Clear();
        EventCenter.Broadcast(UIBoxGridEnum.IsAcitveUIBox, true);
        IsSetCameraTarget = true;
        ToFloorCar?.PlayIdle();
        ToAnimCoroutine?.Stop();
    }

    /// <summary>After a win the crates that are left burst, one by one, into the gold that was spent on them.</summary>
    public void PlayBoxGold(Action? completed)
    {
        ToBoxGoldCompleted = completed;
        Run(AddBoxGoldList());
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Move = Node.Add<SelfMove>();
        Move.InitEntityMove(this, ai: false);
        (ToRigibody, ToBoxCollider) = (Node.Get<Body>(), Node.Get<Collider>());
        Lifelong.Listen(GameOverEnum.Start, OnStartClear);
        Lifelong.Listen(GameOverEnum.ClearPool, OnOverClear);
        Lifelong.Listen(SelfHeroDeath.Die, OnSelfHeroDeath);
        Lifelong.Listen(LevelEnemyEnum.Start, OnLevelStart);
        Lifelong.Listen(HeroCardEnum.KitChangeData, OnHeroChange);
        FsmMachine = new(new IdleState((int)FsmAnimState.Idle, this));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsSetCameraTarget)
            MainCamera.Instance.Target = Node.Position;
        MoveBackground();
    }

    /// <summary>A burst of coins for show, which leaves the balance alone.</summary>
    private static void AddBoxGold(Vector3 position)
    {
        var area = UIManager.Instance.GetShowingPanel<BattingPanel>()?.GoldRect.Node;
        var center = area?.ToLocalPoint(position).XY().WithZ() ?? Vector3.Zero;
        var burst = new AddGoldData { Gold = 10, DiyRect = true, LocalPosition = center, X = 125, Y = 87, Number = 6 };
        EventCenter.Broadcast(GoleEnum.AddGoldAnim, burst);
    }

    private void MoveBackground() => LevelRoot.Current?.ToLvBackground?.SetTarget(Node.Position, ToRigibody.Velocity.X);

    private void OnHeroChange()
    {
        // The subscription is lifelong, so a kit change can also arrive while the convoy is out of
        // the scene; no hero is made then.
        if (!Node.IsActiveInScene)
            return;
        var skin = HeroCardManager.GetHeroSkin();
        ReleaseHero();
        TempSelfHeroCar = EntityMananger.Instance.CreateHero(skin, Node, Node.Position);
    }

    private void ReleaseHero()
    {
        // TempSelfHeroCar still points at the hero after a release, so the node's state tells
        // whether there is one to let go.
        if (TempSelfHeroCar is { Node.IsActive: true } hero)
            hero.Release();
    }

    private void LoadFloor()
    {
        var path = TemplateFolder.Convoy[LevelRoot.Current!.FloorPrefab];
        ToFloorCar = EntityMananger.Instance.CreatePrefabToAny<FloorCar>(path, Node, Vector3.Zero);
        (Anim, RAnim) = (ToFloorCar?.LAnim, ToFloorCar?.RAnim);
    }

    private void OnLevelStart() => Move.IsRun = true;

    private void OnStartClear() => Move.PlayStop();

    private void OnOverClear()
    {
        SelfBoxList.ForEach(box => box.SetState(SelfBoxEnum.Hide));
        Nature.GoDie(force: true);
    }

    private void OnSelfHeroDeath()
    {
        // The crates listen for the same event and die by themselves, so just the convoy's own
        // body is handled here.
        SetGhost(true);
        Move.PlayStop();
    }

    // An insertion sort: a stack holds six crates at most, and those without a record keep their order.
    private static void SortFromBottom<T>(List<T> list, int start) where T : Entity
    {
        for (var i = start + 1; i < list.Count; i++)
        {
            // Larger places move one slot right until the gap for the held crate is found. Places
            // 2, 0, none, 1 become 0, 2, none, 1; then none stays; then 1 passes none and 2 to
            // give 0, 1, 2, none. The strict comparison leaves equal places in their order.
            var (box, j) = (list[i], i - 1);
            for (; j >= start && PlaceOf(list[j]) > PlaceOf(box); j--)
                list[j + 1] = list[j];
            list[j + 1] = box;
        }
    }

    private static int PlaceOf(Entity box) => (box as SelfBox)?.ToBoxData?.Index ?? int.MaxValue;

    /// <summary>The robots walk through a beaten convoy.</summary>
    private void SetGhost(bool isGhost) => ToRigibody.IsKinematic = ToBoxCollider.IsTrigger = isGhost;

    private IEnumerator<Wait> PlayEnter()
    {
        Component?[] parts = [.. SelfBoxList, TempSelfHeroCar, ToFloorCar];
        TempTransformList.Clear();
        TempTransformList.AddRange(parts.OfType<Component>().Select(part => part.Node));
        IsSetCameraTarget = false;
        ToFloorCar?.PlayRun();
        EventCenter.Broadcast(UIBoxGridEnum.IsAcitveUIBox, false);
        SlideTo(EntryStartX);
        yield return Wait.EndOfFrame;

        // A Clock.Delta of 0.02 moves the parts by 0.1, so the way from -6 takes about 60 steps.
        // Math.Min cuts the last step off at 0, which also ends the loop.
        for (var x = EntryStartX; x < 0;)
        {
            x = Math.Min(0, x + EntrySpeed * Clock.Delta);
            SlideTo(x);
            yield return Wait.Step;
        }

        if (LevelRoot.Current is LevelBoss level)
            yield return Wait.For(MeetBoss(level));
        PlayEnterCompleted();
    }

    /// <summary>The camera looks ahead for a boss's entrance, but only the first time.</summary>
    private static IEnumerator<Wait> MeetBoss(LevelBoss level)
    {
        if (GameDataManager.GetData.RunedFristBoss)
        {
            level.LoadBoss();
            yield break;
        }

        MainCamera.Instance.SetOffectTarget(dealtyStart: 0.7f, offectX: 7.5f, dealtyEnd: 3);
        yield return Wait.Seconds(1.5f);
        level.LoadBoss();
        yield return Wait.Seconds(4);
    }

    private void SlideTo(float x)
    {
        foreach (var part in TempTransformList)
            part.LocalPosition = part.LocalPosition with { X = x };
    }

    private IEnumerator<Wait> AddBoxGoldList()
    {
        foreach (var box in SelfBoxList)
        {
            if (box is not { ToActive: SelfBoxEnum.Active, ToBoxData: { } record })
                continue;
            // The crate's death event sets it to Hide, which BattleSortBoxRenderer passes over
            // when it drops the others. The position read below is therefore still the place where
            // this crate burst.
            box.Nature.GoDie(force: true);
            AddBoxGold(box.Node.Position);
            BattingPanelManager.Instance.AddGameGold(box.Node.Position, record.UseMoney, 0);
            yield return Wait.Seconds(BoxGoldInterval);
        }

        // Reached with no crate standing as well, so the caller's next step is not lost.
        yield return Wait.EndOfFrame;
        ToBoxGoldCompleted?.Invoke();
    }
}
