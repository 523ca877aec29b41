/*
 * Runs a boss from its entrance to its death. InitAIBoss sets its stats and parks it untouchable,
 * then StartAttack starts UpdateLoop, which makes it tangible and repeats two attack rounds and a
 * skill round. The rounds are nested coroutines, and Hurt deals the blows and refills AllEntity,
 * which GetDownEntity reads for aiming. Subclasses change the boss by overriding Skill or the
 * whole loop. Death stops the routines, and either settles the battle as won or leaves a lost one
 * alone.
 */
namespace CrateConvoy.Game.Battle.Bosses;

/// <summary>A boss: two rounds of blows at the foot of the stack, then a skill, for ever. This one drops minions.</summary>
public class AIBigBoss : BossEntity
{
    private const int TargetsPerBlow = 2;
    private const int Minions = 5;

    /// <summary>The x where it waits.</summary>
    public float FristNode = 8;

    /// <summary>The x where it strikes.</summary>
    public float SecondNode = 3.5f;

    /// <summary>The x where it makes its entrance.</summary>
    public float FristAnimNode = 12;

    /// <summary>Seconds of rest before each round.</summary>
    public float ForwardTimer = 4;

    /// <summary>
    /// Attacks in a round. Each lands two blows and lasts 0.4 + 0.4 + 0.2 seconds, so 5 means ten
    /// calls of Hurt in about 5 seconds.
    /// </summary>
    public int AttackNumber = 5;
    /// <summary>
    /// Seconds that the loop gives a skill before it moves on. It does not cut a longer skill
    /// short.
    /// </summary>
    public float SkillWaitTimer = 2;

    [Names(ContentKind.Sound)]
    public string RuChangAudio = "", AttackAudio = "", SkillAudio = "", DeathAudio = "";

    public Collider ToCollider { get; private set; } = null!;

    public Body ToRigidbody { get; private set; } = null!;

    public BossConfigExcelItem ToConfig { get; private set; } = null!;

    /// <summary>Only the very first walk-in is spared the long rest; a retry keeps this.</summary>
    public bool FristAttacked { get; private set; }

    /// <summary>The crates from the bottom up and then the hero, as of the last blow.</summary>
    public List<Entity> AllEntity { get; } = [];

    /// <summary>
    /// The lowest target that can be hit now, or null. The list dates from the last blow, but each
    /// entry's state is tested at the time of the call, so a crate that has since fallen is passed
    /// over.
    /// </summary>
    public Entity? GetDownEntity => AllEntity.Find(CanBeHit);

    protected override EntityUIHPState BarStyle => EntityUIHPState.Boss;

    /// <summary>Makes its entrance, out of reach until the battle starts.</summary>
    public void InitAIBoss(BossConfigExcelItem config)
    {
        ToConfig = config;
        // The stats must be in place before ReportHP at the end copies them to the game-over
        // manager.
        Nature.InitExcel(this, config.Attack, config.HP, moveSpeed: 2, deathMoney: 0, exp: 0);
        Node.Position = At(FristAnimNode);
        SetTangible(false);
        Play("ruchang");
        Anim?.SkipMix();
        FsmManager.PlayAnimAdd(Anim, "idle2", loop: true);
        ReportHP();
    }

    public override void Init()
    {
        base.Init();
        InBattle.Listen(GameOverEnum.BossClear, OnClearEntity);
    }

    public void StartAttack()
    {
        var save = GameDataManager.GetData;
        Node.Position = At(FristNode);
        // The delay is worked out here, before the flag is set below, so the first boss ever
        // fought waits 1 second and later ones do not.
        this.DealtyTimer(save.RunedFristBoss ? 0 : 1, () => Run(UpdateLoop()));
        save.RunedFristBoss = true;
    }

    /// <summary>One blow at the two lowest things standing. It goes straight to their stats, past the hero's kit.</summary>
    public void Hurt()
    {
        if (BossLevelManager.Instance.CurrentLevel.Player is not { TempSelfHeroCar: { } hero } convoy)
            return;
        // The list is rebuilt for each blow, so it follows the present order of the stack. The
        // hero goes last and is reached only when fewer than two crates can be hit.
        AllEntity.Clear();
        convoy.AddSortSelfBox(AllEntity);
        AllEntity.Add(hero);

        for (var (i, hits) = (0, 0); i < AllEntity.Count && hits < TargetsPerBlow; i++)
        {
            // A target that cannot be hit uses up none of the two hits: with a dead crate, then
            // crates A and B, the blow lands on A and B.
            if (!CanBeHit(AllEntity[i]))
                continue;
            AllEntity[i].Nature.HPChange(-Nature.GetAttack());
            hits++;
        }
    }

    public override void Nature_HPChangeEvent(int hurt, HurtColor color)
    {
        ReportHP();
        base.Nature_HPChangeEvent(hurt, color);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        (ToCollider, ToRigidbody) = (Node.Get<Collider>(), Node.Get<Body>());
    }

    protected override void PlayDeath()
    {
        PlaySound(DeathAudio);
        EntityMananger.Instance.CreateEffect(DeathEffect, Node.Position, 1);
        Play("die");
        // Ends the attack loop, so that no blow lands while the death animation plays.
        StopRoutines();

        var battle = BattingPanelManager.Instance;
        // A battle that is already lost stays lost: no win is recorded, and no panel is scheduled.
        if (battle.ToGameOverState == GameOverState.FailOver)
            return;

        // Decided now, so that a shot still in the air cannot turn the win into a loss.
        battle.ToGameOverState = GameOverState.WinNext;
        this.DealtyTimer(DeathSeconds, () =>
        {
            EntityMananger.Instance.ReEntity(this);
            UIManager.Instance.OpenPanel<BossNextGame>();
        });
    }

    /// <summary>
    /// Each Wait.For holds the loop until the nested round has finished, so rounds never overlap.
    /// </summary>
    protected virtual IEnumerator<Wait> UpdateLoop()
    {
        PlaySound(RuChangAudio);
        SetTangible(true);
        while (true)
        {
            yield return Wait.For(AttackRound());
            yield return Wait.For(AttackRound());
            yield return Wait.For(SkillRound());
        }
    }

    protected virtual IEnumerator<Wait> Skill()
    {
        // The first minion appears after 0.45 seconds and the fifth after 1.05, within the default
        // SkillWaitTimer. Their indexes 0 to 4 put them in lanes -1, 0, 1, -1 and 0.
        yield return Wait.Seconds(0.3f);
        for (var index = 0; index < Minions; index++)
        {
            yield return Wait.Seconds(0.15f);
            var path = TemplateFolder.Enemies["BigBoss1_Skill"];
            var minion = EntityMananger.Instance.CreatePrefabToAny<AIBigBoss_Skill>(path, Node.Parent!, Node.Position);
            minion?.InitBoss_Skill(index);
            minion?.Init();
        }
    }

    private static Vector3 At(float x) => new(x, 0, 0);

    /// <summary>
    /// The same two flags keep blows off the dead and off whatever is currently invulnerable, such
    /// as an entity that SetTangible(false) has shielded.
    /// </summary>
    private static bool CanBeHit(Entity entity) => entity.Nature is { IsDealth: false, WhosYourDaddy: false };

    private static void PlaySound(string sound)
    {
        if (sound != "")
            AudioManager.Instance.PlaySound(sound, 1, force: true);
    }

    private IEnumerator<Wait> AttackRound()
    {
        // The first round waits 1 second and later ones ForwardTimer. The flag is set only after
        // this wait, since the wait depends on it.
        yield return FristAttacked ? Rest() : Wait.Seconds(1);
        FristAttacked = true;
        Play("walk", loop: true);
        yield return MoveTo(SecondNode, 0.8f);
        yield return Wait.For(Attack());

        Play("jump");
        yield return Wait.Seconds(0.2f);
        yield return MoveTo(FristNode, 0.6f);
        yield return Wait.Step;
    }

    private IEnumerator<Wait> Attack()
    {
        for (var attack = 0; attack < AttackNumber; attack++)
        {
            PlaySound(AttackAudio);
            Play("attack", loop: true);
            for (var blow = 0; blow < 2; blow++)
            {
                yield return Wait.Seconds(0.4f);
                Hurt();
                CameraTweener.Instance.Tweener();
            }

            yield return Wait.Seconds(0.2f);
        }
    }

    private IEnumerator<Wait> SkillRound()
    {
        yield return Rest();
        PlaySound(SkillAudio);
        Play("skill", loop: true);
        // Started alongside and not awaited, so only SkillWaitTimer sets the length of this round,
        // and a slower skill carries on into the next rest.
        Run(Skill());
        yield return Wait.Seconds(SkillWaitTimer);
    }

    private Wait Rest()
    {
        Play("idle2", loop: true);
        return Wait.Seconds(ForwardTimer);
    }

    /// <summary>
    /// Starts the tween and returns a wait of the same length; the caller has to yield it, or the
    /// next step begins while the boss is still moving.
    /// </summary>
    private Wait MoveTo(float x, float seconds)
    {
        Node.TweenPosition(At(x), seconds);
        return Wait.Seconds(seconds);
    }

    /// <summary>
    /// The three switch together: with its collider off the boss must not have gravity either, or
    /// nothing would hold it up. The invulnerable flag also makes TeamDelegateTrriger.IsEnemy
    /// refuse it as a target.
    /// </summary>
    private void SetTangible(bool isTangible) =>
        (Nature.WhosYourDaddy, ToCollider.IsEnabled, ToRigidbody.HasGravity) = (!isTangible, isTangible, isTangible);

    private void ReportHP() =>
        (BossGameOverManager.Instance.BossHPCurrent, BossGameOverManager.Instance.BossHPMax) = (Nature.toHp, Nature.HPMax);

    private void OnClearEntity()
    {
        try
        {
            // With force, Nature_HPDeathEvent hands the boss back at once and skips PlayDeath, so
            // clearing the field does not count as a win.
            Nature.GoDie(force: true);
            StopRoutines();
        }
        catch (Exception failure)
        {
            Log.Error($"停止进程失败 {failure}");
        }
    }
}
