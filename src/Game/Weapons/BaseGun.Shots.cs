namespace CrateConvoy.Game.Weapons;

/// <summary>The class of projectile that a gun fires.</summary>
public enum BaseGunBulletEnum
{
    Bullet, Boom_Bullet, LurkerBullet, BeizerGun, PaoPaoBullet, JiGuang, DaoDan, Floor, HeroJiGUang, CicleBullet,
}

public abstract partial class BaseGun
{
    private const float FalloffPerShot = 0.3f;

    public BaseGunBulletEnum BulletType;

    [Names(ContentKind.Template, WeaponFolder.BulletPattern)] public string BulletName = "";

    /// <summary>Attacks counted towards the next floor fire.</summary>
    protected int ToBulletBoom { get; set; }

    /// <summary>Spawns a projectile at the muzzle.</summary>
    /// <param name="type">Its class.</param>
    /// <param name="bulletName">Its template.</param>
    /// <param name="completed">Gives it its direction, owner and power.</param>
    /// <param name="offectX">How far above the barrel's line it starts.</param>
    public BaseBullet? GetBullet(BaseGunBulletEnum type, string bulletName, Action<BaseBullet>? completed, float offectX = 0)
    {
        var path = type switch
        {
            BaseGunBulletEnum.Boom_Bullet => BoomBullet.GetPath(bulletName),
            BaseGunBulletEnum.LurkerBullet => PierceBullet.GetPath(bulletName),
            BaseGunBulletEnum.BeizerGun => BeizerBullet.GetPath(bulletName),
            _ => Bullet.GetPath(bulletName),
        };
        var position = GetPosition.Position + Maths.Direction(GetPosition.Angle + 90).WithZ() * offectX;
        if (EntityMananger.Instance.CreatePrefabToLevelEffect<BaseBullet>(path, position) is not { } bullet)
            return null;

        (bullet as HeroJiGuangBullet)?.InitEnemy(ToEntity, this, GetPosition);
        completed?.Invoke(bullet);
        (bullet as PierceBullet)?.InitBulletLevel(ToAnimLevel);
        (bullet as BeizerBullet)?.InitTarget(GetEnemyToWeapon());
        BulletCompleted(bullet);
        return bullet;
    }

    public BaseBullet? GetBullet(Action<BaseBullet>? completed, float offectX = 0) =>
        GetBullet(BulletType, BulletName, completed, offectX);

    /// <summary>Spawns the gun's projectile and leaves all of its set-up to the caller.</summary>
    public void GetBulletToMouble<T>(Action<T>? completed) where T : TopBullet =>
        EntityMananger.Instance.CreatePrefabToLevelEffect(Bullet.GetPath(BulletName), GetPosition.Position, completed);

    /// <summary>The share of its damage that a shot keeps for its place in a series. It never turns into healing.</summary>
    protected static float Falloff(int place) => Math.Max(0, 1 - FalloffPerShot * place);

    /// <summary>The last word on a projectile that was just fired.</summary>
    protected virtual void BulletCompleted(BaseBullet bullet) { }

    /// <summary>Counts an attack made with a floor-fire card, and lobs the fire on every <paramref name="period"/>th.</summary>
    protected void CountFloorFire(BuffGameData? card, int period, string bulletName)
    {
        if (card is not null && ToBulletBoom++ % period == 0)
            GetBullet(BaseGunBulletEnum.Floor, bulletName, null)?.Init(ToLookTarget, ToEntity, card.Num, card.NumberColor());
    }

    /// <summary>Sends a rocket from the muzzle along its template's path.</summary>
    protected void LaunchTrack(string bulletName, float hurt)
    {
        var muzzle = GetPosition.Position;
        EntityMananger.Instance.CreatePrefabToLevelEffect<Track>(TopBullet.GetPath(bulletName), muzzle)
            ?.Init(muzzle, ToEntity, hurt);
    }
}
