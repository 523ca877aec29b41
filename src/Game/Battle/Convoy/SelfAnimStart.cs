namespace CrateConvoy.Game.Battle.Convoy;

/// <summary>Plays the hero's arrival and departure. Their clips call the methods here at the right moments.</summary>
public sealed class SelfAnimStart : Component
{
    public Rig AnimFly = null!;
    public Rig AnimHero = null!;

    /// <summary>Stands in for the real gun until the battle starts.</summary>
    public Rig AnimWeapon = null!;

    public ClipPlayer ToAnim = null!;

    public Action? StartCompleted { get; set; }

    public Action? EndCompleted { get; set; }

    public void PlayStart() => Play("SelfHeroStart");

    public void PlayEnd() => Play("SelfHeroEnd");

    public void PlayNormal() => Play("SelfHeroNormal");

    public void PlayHero(string name) => AnimHero.Play(name, mix: 0);

    public void PlayFly(string name) => AnimFly.Play(name, mix: 0);

    public void PlayWeapon(string name) => AnimWeapon.Play(name, mix: 0);

    public void CompletedStartGame()
    {
        ToAnim.IsEnabled = false;
        AnimWeapon.Node.IsActive = false;
        AnimHero.Queue("idle", loop: true);
        StartCompleted?.Invoke();
    }

    public void CompletedEndGame() => EndCompleted?.Invoke();

    private void Play(string clip)
    {
        ToAnim.IsEnabled = true;
        ToAnim.Play(clip);
    }
}
