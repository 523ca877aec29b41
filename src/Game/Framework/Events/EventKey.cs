/*
 * Lets one table in EventCenter hold keys from many enumerations. The implicit conversions allow
 * callers to pass an enumeration member straight to AddListener, Broadcast or
 * Subscriptions.Listen, and the record's equality then compares both the enumeration type and the
 * number. An enumeration without a conversion here is not accepted as a key by those calls.
 */
namespace CrateConvoy.Game.Framework.Events;

/// <summary>A member of one of the event enumerations, held without boxing. Equal numbers of two enumerations differ.</summary>
public readonly record struct EventKey(Type Family, int Value)
{
    /// <summary>
    /// Each conversion must name the same enumeration in its parameter and its typeof.
    /// LevelEventEnum.LevelStart and GameOverEnum.Start are both 0, so only Family keeps their
    /// listeners apart.
    /// </summary>
    public static implicit operator EventKey(GameEventType key) => new(typeof(GameEventType), (int)key);
    public static implicit operator EventKey(LevelEventEnum key) => new(typeof(LevelEventEnum), (int)key);
    public static implicit operator EventKey(LevelEnemyEnum key) => new(typeof(LevelEnemyEnum), (int)key);
    public static implicit operator EventKey(GameOverEnum key) => new(typeof(GameOverEnum), (int)key);
    public static implicit operator EventKey(EntityEnum key) => new(typeof(EntityEnum), (int)key);
    public static implicit operator EventKey(SelfHeroDeath key) => new(typeof(SelfHeroDeath), (int)key);
    public static implicit operator EventKey(GMEvent key) => new(typeof(GMEvent), (int)key);
    public static implicit operator EventKey(UIBoxGridEnum key) => new(typeof(UIBoxGridEnum), (int)key);
    public static implicit operator EventKey(BuffCardEnum key) => new(typeof(BuffCardEnum), (int)key);
    public static implicit operator EventKey(BattingEnum key) => new(typeof(BattingEnum), (int)key);
    public static implicit operator EventKey(BattingExpEnum key) => new(typeof(BattingExpEnum), (int)key);
    public static implicit operator EventKey(GoleEnum key) => new(typeof(GoleEnum), (int)key);
    public static implicit operator EventKey(PropEnum key) => new(typeof(PropEnum), (int)key);
    public static implicit operator EventKey(HeroCardEnum key) => new(typeof(HeroCardEnum), (int)key);
    public static implicit operator EventKey(KitValueChange key) => new(typeof(KitValueChange), (int)key);
    public static implicit operator EventKey(Weapon2Enum key) => new(typeof(Weapon2Enum), (int)key);
    public static implicit operator EventKey(BattleDownEnum key) => new(typeof(BattleDownEnum), (int)key);
    public static implicit operator EventKey(GuideEnum key) => new(typeof(GuideEnum), (int)key);
    public static implicit operator EventKey(TempleEnum key) => new(typeof(TempleEnum), (int)key);
    public static implicit operator EventKey(ShopedEvent key) => new(typeof(ShopedEvent), (int)key);
    public static implicit operator EventKey(RefreshLanguage key) => new(typeof(RefreshLanguage), (int)key);
    public static implicit operator EventKey(SDKInitType key) => new(typeof(SDKInitType), (int)key);
    public static implicit operator EventKey(AdsEvent key) => new(typeof(AdsEvent), (int)key);

    /// <summary>
    /// Supplies the key's text in EventCenter's errors and log lines. A number without a member
    /// prints as digits. The family is left out, so LevelEnemyEnum.Start and GameOverEnum.Start
    /// both print as Start although they are different keys.
    /// </summary>
    public override string ToString() => Enum.GetName(Family, Value) ?? Value.ToString();
}
