namespace CrateConvoy.Game.Battle.Entities;

/// <summary>An entity's stats. All changes of HP pass through here.</summary>
public sealed class EntityNature : Component
{
    private const int PlayerTeam = 0;

    /// <summary>Invulnerable.</summary>
    public bool WhosYourDaddy;

    /// <summary>Can be targeted and hurt.</summary>
    public bool IsSelect = true;

    public int TeamID;
    public int Attack;
    public int HPMax;
    public float MoveSpeed;
    public int DeathGold = 2;
    public int MaxExp = 1;
    public bool DEBUG;

    /// <summary>Raised with the signed change, before it was clamped.</summary>
    public event Action<int, HurtColor>? HPChangeEvent;

    /// <summary>Raised once a life, with whether the death was forced.</summary>
    public event Action<bool>? HPDeathEvent;

    public int toAttack { get; set; }

    public int toHp { get; set; }

    public float toMoveSpeed { get; set; }

    public Entity? ToEntity { get; set; }

    public bool IsDealth { get; private set; }

    /// <summary>The share that cards add to the attack.</summary>
    public float BuffAtk { get; set; }

    public float BuffHP { get; set; }

    /// <summary>The share that cards take off the speed.</summary>
    public float BuffSpeed { get; set; }

    private bool ScalesWithDifficulty => TeamID != PlayerTeam && ToEntity?.EntityType == EntityType.AIPlayer;

    public void Init() => (IsDealth, toMoveSpeed, toAttack, toHp) = (false, MoveSpeed, Attack, GetMaxHP());

    public void ResetNature(int atk, int hp)
    {
        (Attack, toAttack, HPMax) = (atk, atk, hp);
        toHp = GetMaxHP();
    }

    /// <summary>Takes the stats of a table row. A robot's grow with how far the convoy has come.</summary>
    public void InitExcel(Entity entity, int atk, int hp, float moveSpeed, int deathMoney, int exp)
    {
        (ToEntity, Attack, HPMax, MoveSpeed, DeathGold, MaxExp) = (entity, atk, hp, moveSpeed, deathMoney, exp);
        Init();
        toHp = HPMax = GetDifficultyHP();
        toAttack = Attack = GetDifficultyAttack();
    }

    public int GetDifficultyHP()
    {
        if (!ScalesWithDifficulty)
            return HPMax;
        var extra = (int)(LevelManager.Instance.CurrentLevel.GetLevelDifficulty(out var index) * HPMax);
        if (DEBUG)
            Log.Info($"{Node.Name} 进度表索引： {index} 基础生命： {HPMax} 额外总生命： {extra}");
        return HPMax + extra;
    }

    public int GetDifficultyAttack()
    {
        var attack = GetAttack();
        if (!ScalesWithDifficulty)
            return attack;
        var extra = (int)(LevelManager.Instance.CurrentLevel.GetLevelDifficultyAttack() * attack);
        if (DEBUG)
            Log.Info($"{Node.Name}基础攻击： {attack} 额外攻击： {extra}");
        return attack + extra;
    }

    public int GetAttack() => toAttack + (int)(BuffAtk * toAttack);

    public int GetMaxHP() => HPMax + (int)(BuffHP * HPMax);

    /// <summary>The slowing share counts in whole units of speed only.</summary>
    public float GetSpeed() => toMoveSpeed - (int)(toMoveSpeed * BuffSpeed);

    public float GetSpeedProgress() => GetSpeed() / MoveSpeed;

    public float GetHPScale() => (float)toHp / GetMaxHP();

    public float HPGetProgress()
    {
        toHp = ClampedHP(toHp);
        return GetHPScale();
    }

    public bool HPIsMaxOrMin() => toHp <= 0 || toHp == GetMaxHP();

    /// <param name="value">Negative for damage.</param>
    /// <param name="death">Called if this change kills, before the death event.</param>
    /// <param name="color">The colour of the damage number.</param>
    /// <param name="force">Also reaches an entity that is invulnerable or cannot be targeted.</param>
    public void HPChange(int value, Action? death = null, HurtColor color = HurtColor.White, bool force = false)
    {
        if (IsDealth || (!force && (WhosYourDaddy || !IsSelect)))
            return;
        if (DEBUG || value == 0)
            Log.Info($"最大血量： {GetMaxHP()}当前血量： {toHp} 承受伤害： {value}");

        toHp = ClampedHP((long)toHp + value);
        HPChangeEvent?.Invoke(value, color);
        if (toHp > 0)
            return;
        IsDealth = true;
        death?.Invoke();
        HPDeathEvent?.Invoke(false);
    }

    /// <summary>Kills without damage.</summary>
    public void GoDie(bool force)
    {
        if (IsDealth || !Node.IsActiveInScene)
            return;

        // Dead before anyone hears of it: a listener may try to kill it again, or spawn this very object anew.
        IsDealth = true;
        if (DEBUG)
            Log.Info($"死亡状态设置： {IsDealth}");
        HPDeathEvent?.Invoke(force);
    }

    public void ChangeSpeed(float value) => toMoveSpeed = Math.Max(value, 0);

    public void SetBuffAtk(float share) => BuffAtk = share;

    public void SetBuffHP(float share) => BuffHP = share;

    public void SetBuffSpeed(float share) => BuffSpeed = share;

    private int ClampedHP(long hp) => (int)Math.Max(0, Math.Min(hp, GetMaxHP()));
}
