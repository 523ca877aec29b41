/*
 * Starts a status effect on an entity, or lets a running one with the same id absorb the request.
 * The static Do methods go through Ask, which fills the shared request and passes it to DoBuff;
 * that picks the class by BuffType, tries IsAdd, and hands a new effect to the entity's ActorBuff.
 * Ask uses the type as the id, so a repeated request reaches the effect of that type instead of
 * adding a second.
 */
namespace CrateConvoy.Game.Battle.Statuses;

/// <summary>Turns requests into running status effects, or into more time for those that already run.</summary>
public sealed class BuffManager : SingleInstance<BuffManager>
{
    // Requests come with every hit and are read before their effect starts, so one object and one box a colour serve all.
    private static readonly BuffBase Request = new();
    /// <summary>
    /// Ask indexes this by the colour's number, so the values of HurtColor must run from 0 without
    /// gaps or duplicates.
    /// </summary>
    private static readonly object[] BoxedColors = [.. Enum.GetValues<HurtColor>().Cast<object>()];

    /// <summary>
    /// A time of 0 is enough: the push happens in OnStart, and the first tick ends the effect.
    /// </summary>
    public static void DoBuffAddRepel(Entity entity, float num) => Ask(entity, BuffType.Repel, 0, num);

    public static void DoBufftum(Entity entity, float time) => Ask(entity, BuffType.Stun, time, 0);

    /// <summary>
    /// The burn also hits on the tick that ends it: 3 seconds in ticks of 0.5 make 4 hits, counting
    /// the one at the start.
    /// </summary>
    public static void DoBuffFireLong(Entity entity, float time, float hurt, HurtColor data) =>
        Ask(entity, BuffType.FireLong, time, hurt, data);

    public static void DoBuffAddLightning(Entity entity, float num, HurtColor data) =>
        Ask(entity, BuffType.Lightning, 0, num, data);

    public static void DoBuffBingDong(Entity entity, float time, float num, HurtColor data) =>
        Ask(entity, BuffType.BingDong, time, num, data);

    public static void DoBuffFireLongMaxAddHp(Entity entity, float time, float hurt, HurtColor data, Action completed) =>
        Ask(entity, BuffType.FireLongMax_AddHp, time, hurt, data, completed);

    /// <summary>
    /// The share is taken from the base speed: with MoveSpeed and toMoveSpeed both 10, a num of 0.3
    /// asks for a speed of 7.
    /// </summary>
    public static void DoSlow(Entity entity, float time, float num) => Ask(entity, BuffType.Slow, time, num);

    public static void DoBuffFly(Entity entity, float time, int hurt, HurtColor data) =>
        Ask(entity, BuffType.PAOPAO_FLY, time, hurt, data);

    public void DoBuff(Entity actor, BuffBase? buff)
    {
        // Its death has already cleared its effects, so a late one would last into its next life.
        if (buff is null || actor.Nature.IsDealth)
            return;
        // The type is tested first, so a type that MakerOf does not list is ignored even if an
        // effect with that id is running.
        if (MakerOf(buff.BuffType) is { } create && !IsAdd(actor, buff))
            actor.Buff.AddBuff(create(actor, buff));
    }

    /// <summary>Lets an effect that already runs take up the request, and says whether there was one.</summary>
    public bool IsAdd(Entity actor, BuffBase buff)
    {
        if (actor.Buff.GetBuffByBaseId(buff.BuffId) is not { } running)
            return false;

        // The running effect keeps its own strength, colour and callback, whatever the request
        // carries. None has no case: the request is used up and nothing changes.
        switch (buff.BuffOverlap)
        {
            case BuffOverlap.AddTime: running.ChangePersistentTime(running.Duration + buff.Time); break;
            case BuffOverlap.AddLayer: running.AddLayer(); break;
            case BuffOverlap.ResterTime: running.ResterTime(); break;
            case BuffOverlap.TimeCompare: running.ChangePersistentTimeReset(Math.Max(running.Elapsed, buff.Time)); break;
            case BuffOverlap.CoverageTime: running.ChangePersistentTimeReset(buff.Time); break;
            case BuffOverlap.CoverageTimeLayer: running.ChangePersistentTimeResetLayer(buff.Time, buff.Limit); break;
        }

        return true;
    }

    private static Func<Entity, BuffBase, BuffData>? MakerOf(BuffType type) => type switch
    {
        BuffType.Repel => BuffData.Create<BuffRepel>,
        BuffType.Stun => BuffData.Create<BuffStun>,
        BuffType.FireLong => BuffData.Create<BuffFireLong>,
        BuffType.Lightning => BuffData.Create<BuffLightning>,
        BuffType.BingDong => BuffData.Create<BuffBingDong>,
        BuffType.FireLongMax_AddHp => BuffData.Create<BuffFireLongAddHp>,
        BuffType.Slow => BuffData.Create<BuffSlow>,
        BuffType.PAOPAO_FLY => BuffData.Create<BuffFly>,
        _ => null,
    };

    private static void Ask(
        Entity entity, BuffType type, float time, float num, HurtColor color = default, Action? completed = null)
    {
        (Request.BuffId, Request.BuffType, Request.Time, Request.Num) = ((int)type, type, time, num);
        (Request.ToData, Request.Completed) = (BoxedColors[(int)color], completed);
        Instance.DoBuff(entity, Request);
    }
}
