/*
 * Moves the altar in answer to the temple's broadcasts. PlayStartAnim runs GatherLight, which
 * sends the altar out and lights two effects in turn, and PlayEndAnim brings it back in and leaves
 * it idling.
 */
namespace CrateConvoy.Game.Screens.Meta.Draws;

/// <summary>The altar, which gathers light while a batch is drawn.</summary>
public sealed class TempleBackground : Component
{
    public Rig Altar = null!;
    public Node Effect = null!;
    public Node EffectReady = null!;

    protected override void OnCreated()
    {
        EventCenter.AddListener(TempleEnum.PlayStartAnim, OnPlayStartAnim);
        EventCenter.AddListener(TempleEnum.PlayEndAnim, OnPlayEndAnim);
        // No event has arrived yet at creation, so a direct call brings the altar to its idle
        // loop.
        OnPlayEndAnim();
    }

    protected override void OnDestroyed()
    {
        EventCenter.RemoveListener(TempleEnum.PlayStartAnim, OnPlayStartAnim);
        EventCenter.RemoveListener(TempleEnum.PlayEndAnim, OnPlayEndAnim);
    }

    private void OnPlayStartAnim() => Run(GatherLight());

    private void OnPlayEndAnim()
    {
        Altar.Play("into");
        Altar.Queue("idle", loop: true);
    }

    /// <summary>
    /// Takes 0.4 + 1 + 1 = 2.4 s, slightly longer than the 2.2 s after which TempleCard delivers
    /// the batch.
    /// </summary>
    private IEnumerator<Wait> GatherLight()
    {
        Altar.Play("out");
        yield return Wait.Seconds(0.4f);
        EffectReady.IsActive = true;
        yield return Wait.Seconds(1);
        Effect.IsActive = true;
        yield return Wait.Seconds(1);
        Effect.IsActive = EffectReady.IsActive = false;
    }
}
