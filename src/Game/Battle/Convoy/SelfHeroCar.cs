/*
 * Takes the player through the battle's stages. Init arms the hero, sets its height on the stack
 * and subscribes to the battle's events. ReadyStart then either plays the arrival or goes straight
 * to StartBattle, which sets the level going and lets OnUpdate aim the gun. The end comes as a win
 * through OnEndGame or as a defeat through Nature_HPDeathEvent, and both must pass Decide, which
 * records the outcome in BattingPanelManager. Release takes the hero away with no outcome at all.
 */
namespace CrateConvoy.Game.Battle.Convoy;

/// <summary>The hero on top of the stack, whose HP is the player's life. It opens the battle and decides how it ends.</summary>
public sealed class SelfHeroCar : WeaponEntity
{
    private const int ControlsMask = 1 << 5;
    private const float RayLength = 100;
    private const float LeastForwardAim = 0.1f;
    private const float BombFuse = 0.79f;
    private const float BombShelter = 3;
    private const float BlastSeconds = 5;

    public int HeroHPNormal = 1000;

    [Names(ContentKind.Sound)]
    public string AudioDeath = "";

    public float AudioSize = 1;

    /// <summary>Where <see cref="ToRoleSprite"/> stands; the template gives its place on an empty cart.</summary>
    public Vector3 ToRoleInitPos = new(0, 1.1f, 0);

    /// <summary>What rises with the stack.</summary>
    public Node ToRoleSprite = null!;

    public SelfAnimStart? ToSelfAnim;

    /// <summary>
    /// Made once, because OnUpdate hands it over each frame and a method group there would allocate
    /// a new delegate each time.
    /// </summary>
    private readonly Action _readDebugKey;

    public SelfHeroCar() => _readDebugKey = ReadDebugKey;

    /// <summary>The percent chance that a kill gives energy.</summary>
    public static int AddMabeEngrgy { get; private set; }

    public static int AddEngrgy { get; private set; }

    public override EntityType EntityType => EntityType.SelfHeroCar;

    public float ToRoleHeight { get; private set; }

    /// <summary>The battle has begun, so the pointer aims the gun.</summary>
    public bool IsStart { get; private set; }

    public override void Init()
    {
        base.Init();
        LevelManager.Instance.GetLevelConfig();
        OnWeapon();
        FsmManager.PlayAnim(Anim, "idle", force: true, loop: true);
        ToSelfAnim?.PlayNormal();
        IsStart = false;
        // The height is read directly, since a hero who is swapped in during a level would
        // otherwise wait for the next change of the stack.
        OnBoxChange(BoxMananger.Instance.GetBoxDistace());
        InBattle.Listen(LevelEnemyEnum.ReadyStart, OnReadyStart);
        InBattle.Listen<float>(UIBoxGridEnum.SelfHeroUpdateHeight, OnBoxChange);
        InBattle.Listen(GameOverEnum.WinClearPool, OnOverClear);
        InBattle.Listen(GMEvent.FAST_FAIL, OnFAST_FAIL);
        InBattle.Listen(LevelEnemyEnum.EndGame, OnEndGame);
        InBattle.Listen<Vector3>(LevelEnemyEnum.MissileFly, OnMissileFly);
        InBattle.Listen(BuffCardEnum.Refresh, OnBuffRefresh);
        Nature.ToEntity = this;

        // A win may have released it in the shelter of a bomb.
        Nature.WhosYourDaddy = false;
        OnBuffRefresh();
    }

    /// <summary>Leaves the battle without losing it.</summary>
    public void Release() => base.Nature_HPDeathEvent(force: true);

    /// <summary>The defeat, unless the battle is already decided.</summary>
    public override void Nature_HPDeathEvent(bool force)
    {
        // Once a win is decided everything below is skipped, the release included. Release itself
        // goes round this check, as it is no outcome.
        if (!Decide(GameOverState.FailOver))
            return;

        base.Nature_HPDeathEvent(force);
        // Forced defeats, such as the debug key or FAST_FAIL, skip the sound and the effect.
        if (!force)
        {
            PlayAlone(AudioDeath, AudioSize);
            EntityMananger.Instance.CreateEffect("effect_siwang", Node.Position, 1);
        }

        EventCenter.Broadcast(SelfHeroDeath.Die);
        if (BoxMananger.Instance.CurrentLevelType == LevelTypeEnum.BossLevel)
            UIManager.Instance.OpenPanel<BossGameOver>();
        else
            UIManager.Instance.OpenPanel<GameOverPanel>();
        EventCenter.Broadcast<Entity>(EntityEnum.ClearEntity, this);
        Nature.WhosYourDaddy = false;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        ToRoleHeight = ToRoleInitPos.Y;
        FsmMachine = new(new DieState((int)FsmAnimState.Die, this));
        ToSelfAnim?.StartCompleted = OnIntroCompleted;
        ToSelfAnim?.EndCompleted = NextGame.ToNextGame;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        GM.Instance.ToGM(_readDebugKey);
        if (IsStart)
            Aim();
    }

    /// <summary>Whichever outcome comes first stands.</summary>
    private static bool Decide(GameOverState outcome)
    {
        if (BattingPanelManager.Instance.ToGameOverState != GameOverState.None)
            return false;
        BattingPanelManager.Instance.ToGameOverState = outcome;
        return true;
    }

    private static void Blast(Vector3 position)
    {
        AudioManager.Instance.SetVibrate();
        PostEvent.PropEvent("核弹事件", 0, true, ++AIFlyMissile.MissileNumber);
        EntityMananger.Instance.CreateEffect("effect_hedan_baozha", position, BlastSeconds);
        EventCenter.Broadcast(LevelEnemyEnum.BoomAIPlayerGameing, false);
    }

    private void OnWeapon()
    {
        ToBackWeapon();
        WeaponManager.Instance.SetPrefabHeroWeapon(this, HeroCardManager.GetWeapon().WeaponPath);
        Nature.ResetNature(HeroCardManager.GetAttack(false), HeroHPNormal + HeroCardManager.GetHP(false));
    }

    private void OnBoxChange(float height)
    {
        // Adds to the template's height kept in ToRoleHeight, because ToRoleInitPos.Y is
        // overwritten here and would otherwise grow with every call. On the default 1.1, three
        // crates of 1.4 give 5.3.
        ToRoleInitPos.Y = ToRoleHeight + height;
        ToRoleSprite.LocalPosition = ToRoleInitPos;
    }

    /// <summary>The hero's arrival is only shown until the player has lost a battle.</summary>
    private void OnReadyStart()
    {
        if (GameDataManager.GetData.FristGame || ToSelfAnim is null)
        {
            StartBattle();
            return;
        }

        if (ToWeapon?.GetAnimation()?.Find<Rig>() is { } gun)
            ToSelfAnim.AnimWeapon.Data = gun.Data;
        ToWeapon?.Node.IsActive = false;
        ToSelfAnim.PlayStart();
    }

    private void OnIntroCompleted()
    {
        ToWeapon?.Node.IsActive = true;
        ToWeapon?.Init(this);
        GameDataManager.GetData.FristLevel = true;
        StartBattle();
    }

    private void StartBattle()
    {
        // SelfCollent begins to drive on Start. IsStart follows both broadcasts, so the pointer
        // does not aim before they have gone out.
        EventCenter.Broadcast(LevelEnemyEnum.Start);
        EventCenter.Broadcast(LevelEnemyEnum.BuilderNext);
        IsStart = true;
    }

    private void Aim()
    {
        if (Input.Released)
            ToWeapon?.CanelAutoDirect();
        if (Input.Pressed)
            PostEvent.PostClick("方向UI提示", true);
        if (!(Input.Pressed || Input.Dragged))
            return;
        // A pointer over something on layer 5, the one bit in ControlsMask, sets no new direction,
        // whether it is pressed or dragged there.
        if (Physics.Cast(Camera.Main.RayThrough(Input.Pointer), RayLength, ControlsMask) is not null)
            return;
        var direction = (Input.Pointer - Camera.Main.WorldToScreen(Node.Position)).Unit();
        // X is held at 0.1 or more, so the gun can't point backwards: a direction of (-0.6, 0.8)
        // becomes (0.1, 0.8), which is no longer of length 1.
        ToWeapon?.SetAutoDirect(new(Math.Clamp(direction.X, LeastForwardAim, 1), direction.Y));
    }

    private void OnEndGame()
    {
        if (!Decide(GameOverState.WinNext))
            return;

        PostEvent.Win(LevelTypeEnum.Level);
        // Without a SelfAnimStart the next level follows at once. Otherwise a living convoy pays
        // out its crates first, and the clip that FlyAway plays calls CompletedEndGame, which
        // leads to NextGame.ToNextGame.
        if (ToSelfAnim is null)
            NextGame.ToNextGame();
        else if (LevelManager.Instance.CurrentLevel?.Convoy is { IsAlive: true } convoy)
            convoy.PlayBoxGold(FlyAway);
        else
            FlyAway();
    }

    private void FlyAway()
    {
        EntityUI.DeBiding(this);
        ToBackWeapon();
        ToSelfAnim?.PlayEnd();
    }

    private void OnFAST_FAIL() => Nature_HPDeathEvent(force: true);

    private void OnOverClear() => Release();

    private void OnMissileFly(Vector3 position)
    {
        Nature.WhosYourDaddy = true;
        EventCenter.Broadcast(GMEvent.PAUSE_ENEMY);
        // Both timers start now: the blast comes at 0.79 seconds and the shelter ends at 3, so the
        // enemies stay paused for about 2.2 seconds after it.
        this.DealtyTimer(BombFuse, () => Blast(position));
        this.DealtyTimer(BombShelter, () =>
        {
            EventCenter.Broadcast(GMEvent.Continue_ENEMY);
            Nature.WhosYourDaddy = false;
        });
    }

    private void OnBuffRefresh()
    {
        // The values are read afresh and replace the old ones, so repeated refreshes do not add
        // up.
        var cards = BuffCardMsg.Instance;
        HeroCardManager.BuffSkillAtk = cards.GetBuffAllDataValue(WeaponEnum.HERO, BuffType.FIEXED_SKILL);
        BattingExp.BuffExp = cards.GetBuffAllDataValue(WeaponEnum.HERO, BuffType.FIEXED_EXP);
        BattingPanelManager.Instance.BuffGold = cards.GetBuffAllDataValue(WeaponEnum.HERO, BuffType.FIEXED_GOLD);
        // No energy entry sets both numbers to zero; otherwise the cast cuts the fraction off, so
        // a Num of 2.9 gives 2.
        cards.GetBuffAllDataValue(WeaponEnum.HERO, BuffType.FIEXED_GET_ENERGY, out var energy);
        (AddMabeEngrgy, AddEngrgy) = energy is null ? (0, 0) : (energy.Maybe, (int)energy.Num);
    }

    private void ReadDebugKey()
    {
        if (!Input.KeyPressed('Q'))
            return;
        Log.Info($"{Node.Name}执行快速死亡");
        Nature_HPDeathEvent(force: true);
    }
}
