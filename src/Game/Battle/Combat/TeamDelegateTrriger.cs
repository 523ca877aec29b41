namespace CrateConvoy.Game.Battle.Combat;

/// <summary>A range: lists its owner's enemies inside it, picks targets among them and hurts them all.</summary>
public sealed class TeamDelegateTrriger : BaseTrriger
{
    public bool ToDebug;

    /// <summary>An enemy is about to be listed.</summary>
    public Action<Entity>? ToEnemyTrriger { get; set; }

    public Action<Entity>? ToEnemyExit { get; set; }

    /// <summary>Any entity entered, friend or foe.</summary>
    public Action<Entity>? ToAllTrriger { get; set; }

    /// <summary>In order of entry. They were enemies when they entered, and are not tested again while inside.</summary>
    public List<Entity> ToAllEnemy { get; } = [];

    public Entity? ToBuilder { get; private set; }

    /// <summary>Area damage walks this copy, because those it kills leave the list.</summary>
    private List<Entity> TempAllEntity { get; } = [];

    public static bool IsEnemy(Entity? a, Entity enemy, bool debug = false)
    {
        if (a?.Nature is not { } own)
            return false;

        var nature = enemy.Nature;
        if (nature.WhosYourDaddy)
            return Refuse("无敌返回： ");
        if (!nature.IsSelect)
            return false;
        if (nature.IsDealth)
            return Refuse("死亡返回： ");
        if (!enemy.Node.IsActiveInScene)
            return Refuse("隐藏返回： ");
        return nature.TeamID != own.TeamID || Refuse("相同队伍返回： ");

        bool Refuse(string reason)
        {
            if (debug)
                Log.Info(reason + enemy.Node.Name);
            return false;
        }
    }

    public override void Init(Entity? entity)
    {
        base.Init(entity);
        OnClearAll(force: true);
        ToBuilder = null;
    }

    public override void OnEnterTrriger(Entity entity)
    {
        if (ToDebug)
            Log.Info($"碰撞进入： {entity.Node.Name}");
        ToAllTrriger?.Invoke(entity);
        if (ToAllEnemy.Contains(entity) || !IsTarget(entity))
            return;
        if (entity.EntityType == EntityType.Build)
            ToBuilder = entity;
        ToEnemyTrriger?.Invoke(entity);
        ToAllEnemy.Add(entity);
    }

    public override void OnExitTrriger(Entity entity)
    {
        if (!ToAllEnemy.Contains(entity))
            return;
        ToEnemyExit?.Invoke(entity);
        ToAllEnemy.Remove(entity);
    }

    public override void OnClearAll(bool force)
    {
        ToAllEnemy.Clear();
        TempAllEntity.Clear();
    }

    /// <summary>The nearest enemy. The hero is spared while anything else is listed.</summary>
    public Entity? GetEnemyMin() =>
        Nearest(static (entity, listed) => (listed < 2 || entity is not SelfHeroCar) && entity.Node.Layer != PickupLayer);

    /// <summary>The nearest flyer, or else whatever entered first.</summary>
    public Entity? GetFlyEnemy() => Nearest(static (entity, _) => entity is AIFlyPlayer) ?? GetEnemyFrist();

    public Entity? GetEnemyRandom() => ToAllEnemy.Count > 0 ? ToAllEnemy[Rng.Range(0, ToAllEnemy.Count)] : null;

    /// <summary>The first that is not to be passed over.</summary>
    public Entity? GetEnemyRandom(List<Entity> passList) => ToAllEnemy.Find(entity => !passList.Contains(entity));

    /// <summary>The one farthest to the right that is not to be passed over, wherever the asker is.</summary>
    public Entity? GetEnemyRightX(List<Entity> passList, Vector3 targetPosition = default)
    {
        Entity? best = null;
        foreach (var entity in ToAllEnemy)
        {
            if (!passList.Contains(entity) && (best is null || entity.Node.Position.X > best.Node.Position.X))
                best = entity;
        }

        return best;
    }

    public Entity? GetEnemyFrist() => ToAllEnemy.Count > 0 ? ToAllEnemy[0] : null;

    public Entity? GetEnemyLast() => ToAllEnemy.Count > 0 ? ToAllEnemy[^1] : null;

    public Entity? GetBuilder() => ToBuilder is not null && ToAllEnemy.Contains(ToBuilder) ? ToBuilder : null;

    /// <summary>The owner hits every enemy inside with <paramref name="k"/> times its attack.</summary>
    public void HurtToAllEnemy(float k, Action<Entity, Entity, float>? attack = null)
    {
        var hits = 0;
        CopyEnemies();
        for (var i = 0; i < TempAllEntity.Count; i++)
        {
            var entity = TempAllEntity[i];
            if (ToDebug)
                Log.Info($"伤害允许： {entity.Node.Name}");
            if (!IsTarget(entity))
                continue;
            HurtMananger.Instance.HurtAtoB(ToEntity!, entity, k, HurtColor.White);
            attack?.Invoke(ToEntity!, entity, k);
            hits++;
        }

        if (ToDebug)
            Log.Info($"计算伤害数量： {hits}实际受伤人数： {hits}");
    }

    /// <summary>Fixed damage to every enemy inside. It has on-hit effects, but its kills set off nothing.</summary>
    public void HurtToAllEnemyToValue(Entity a, int hurt, HurtColor color)
    {
        CopyEnemies();
        for (var i = 0; i < TempAllEntity.Count; i++)
        {
            var entity = TempAllEntity[i];
            if (!IsTarget(entity))
                continue;
            HurtMananger.Instance.PlayBuff(a, entity, hurt);
            entity.Nature.HPChange(-hurt, null, color);
            GameOverPanelManager.Instance.AddDPS(a, hurt);
        }
    }

    private bool IsTarget(Entity entity) => IsEnemy(ToEntity, entity, ToDebug);

    private void CopyEnemies()
    {
        TempAllEntity.Clear();
        TempAllEntity.AddRange(ToAllEnemy);
    }

    private Entity? Nearest(Func<Entity, int, bool> suits)
    {
        var (nearest, shortest, here) = (default(Entity), float.MaxValue, Node.Position);
        foreach (var entity in ToAllEnemy)
        {
            if (!suits(entity, ToAllEnemy.Count) || !IsTarget(entity))
                continue;
            if (Vector3.DistanceSquared(here, entity.Node.Position) is var distance && distance < shortest)
                (nearest, shortest) = (entity, distance);
        }

        return nearest;
    }
}
