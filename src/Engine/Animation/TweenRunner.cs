/*
 * Steps a scene's tweens once per call of Advance. New tweens join the list through Add, while
 * killing only marks them, so a callback may do either during the loop; marked ones leave the list
 * when the loop is done.
 */
namespace CrateConvoy.Engine.Animation;

/// <summary>A scene's running tweens.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <param name="target">Null for all.</param>
    public void Kill(Node? target)
    {
        foreach (var tween in _tweens)
        {
            if (target is null || tween.Target == target)
                tween.Kill();
        }
    }

    public void Advance()
    {
        // The count is taken first, so a tween made by a callback waits for the next call.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsStep || tween.IsPaused)
                continue;
            try
            {
                tween.Advance(tween.IsRealTime ? Clock.RealDelta : Clock.Delta);
            }
            catch (Exception failure)
            {
                tween.Kill();
                Log.Error(failure);
            }
        }

        // Steps go too, because their sequence holds them and drives them itself.
        _tweens.RemoveAll(static tween => !tween.IsAlive || tween.IsStep || tween.Target is { IsAlive: false });
    }
}
