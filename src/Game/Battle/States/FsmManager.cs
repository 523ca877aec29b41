namespace CrateConvoy.Game.Battle.States;

public enum FsmAnimState { None, Run, Attack, Affected, Die, Idle }

/// <summary>The way to change an entity's state, and to play animations on a rig that may be missing.</summary>
public static class FsmManager
{
    /// <summary>False if the entity has no states, or for a hit during an attack. The dead accept only <c>Die</c>.</summary>
    public static bool ChangeState(Entity entity, FsmAnimState state, params object[] paramArgs)
    {
        if (entity is not { Anim: not null, FsmMachine: { } machine })
            return false;
        if (state == FsmAnimState.Affected && machine.EnumState == FsmAnimState.Attack)
            return false;
        if (!entity.Nature.IsDealth || state == FsmAnimState.Die)
            machine.ChangeFsmStat(state, paramArgs);
        return true;
    }

    public static string GetCurrentStateName(Entity entity) =>
        GetCurrentStateName(entity.FsmMachine?.EnumState ?? FsmAnimState.None);

    public static string GetCurrentStateName(FsmAnimState state) => state switch
    {
        FsmAnimState.Attack => "attack",
        FsmAnimState.Affected => "affected",
        FsmAnimState.Die => "die",
        FsmAnimState.Idle => "idle",
        _ => "walk",
    };

    /// <summary>
    /// Unless forced, it lets an animation in its first pass play on. A scale other than 1 stays the rig's speed for later
    /// animations too. <paramref name="completed"/> is called as soon as the animation has been set.
    /// </summary>
    public static void PlayAnim(
        Rig? skeleton, string name, bool force = false, bool loop = false, Func<bool>? check = null, float scale = 1,
        Action<Rig>? completed = null)
    {
        if (skeleton is null || check?.Invoke() == false || (skeleton.IsPlaying && !force))
            return;
        skeleton.Play(name, loop);
        if (scale != 1)
            skeleton.Speed = scale;
        completed?.Invoke(skeleton);
    }

    public static void PlayAnimAdd(Rig? skeleton, string name, bool loop) => skeleton?.Queue(name, loop);

    public static string GetCurrentName(Rig? skeleton) => skeleton?.Current ?? "";

    public static bool AnimIsPlaying(Rig? skeleton) => skeleton is { IsPlaying: true };

    /// <summary>A rig has one track, number 0.</summary>
    public static bool AnimIsEqualCurrect(Rig? skeleton, string name, int track = 0) => track == 0 && skeleton?.Current == name;
}
