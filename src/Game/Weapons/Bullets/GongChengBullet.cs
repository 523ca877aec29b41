namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>The siege hammer's shot: it drags the units that it meets along, and explodes however its flight ends.</summary>
public sealed class GongChengBullet : StagedBullet
{
    /// <summary>How far ahead of the shot the units are held.</summary>
    public float AdsorbX;

    /// <summary>How fast they are pulled there.</summary>
    public float Adsorb = 12;

    [Names(ContentKind.Template, WeaponFolder.BoomPattern)] public string BulletBoom = "";

    private readonly List<Entity> ToEntierEnemy = [];

    public override void Init(Vector3 direct, Entity entity, float power, HurtColor hurtColor)
    {
        base.Init(direct, entity, power, hurtColor);
        ToEntierEnemy.Clear();
        StopRoutines();
        if (BuffCardMsg.Instance.GetBuffAllData(WeaponEnum.GongChengChui, BuffType.GONGCHENG_SKILL) is { } card)
            Run(Shock(card));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Events.Listen<Entity>(EntityEnum.ClearEntity, LetGo);
    }

    protected override void OnToHurtAIPlayer(Entity player)
    {
        if (player is AIPlayer && !ToEntierEnemy.Contains(player))
            ToEntierEnemy.Add(player);
    }

    protected override void MoveUpdate()
    {
        base.MoveUpdate();
        var hold = Node.Position + Vector3.UnitX * AdsorbX;
        foreach (var unit in ToEntierEnemy)
        {
            if (TeamDelegateTrriger.IsEnemy(ToEntity, unit, false))
                unit.Node.Position = Maths.Lerp(unit.Node.Position, hold, Clock.Delta * Adsorb);
        }
    }

    protected override void OnRePrefab()
    {
        base.OnRePrefab();
        Boom.SetOff(BulletBoom, Node.Position, ToEntity, Damage);
    }

    // A unit that has left may come out of its pool again as a new enemy while the shot still flies.
    private void LetGo(Entity unit) => ToEntierEnemy.Remove(unit);

    private IEnumerator<Wait> Shock(BuffGameData card)
    {
        var share = BuffCardMsg.Instance.GetBuffValue(card);
        while (true)
        {
            // Backwards, because a unit that the shock kills may leave the list at once.
            for (var i = ToEntierEnemy.Count - 1; i >= 0; i = Math.Min(i, ToEntierEnemy.Count) - 1)
                BuffManager.DoBuffAddLightning(ToEntierEnemy[i], share * ToEntity.Nature.GetAttack(), card.NumberColor());
            yield return Wait.Seconds(card.GetConfig()!.Time);
        }
    }
}
