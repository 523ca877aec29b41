namespace CrateConvoy.Game.Screens.Battle.Results;

/// <summary>The steps, a frame apart, that take a level off the stage.</summary>
public static class Teardown
{
    /// <summary>Stops all tweens first, since they would go on moving what has gone back to its pool.</summary>
    public static IEnumerator<Wait> ClearBattle()
    {
        Tween.KillAll();
        return ClearLevel();
    }

    public static IEnumerator<Wait> ClearLevel()
    {
        EventCenter.Broadcast(GameOverEnum.ClearPool);
        yield return Wait.Frame;
        EventCenter.Broadcast(GameOverEnum.Destroy);
        yield return Wait.Frame;
    }
}
