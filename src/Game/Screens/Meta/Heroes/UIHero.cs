/*
 * Loads a hero's figure from the prefab named by its config and runs its animations. GetUIHero
 * creates it under a node, starts the entrance and then hands it to the callback; from there each
 * completed animation chooses the next. HeroStage uses that callback to swap figures, so that one
 * stands on its node at a time.
 */
namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>A hero's figure on a screen. It makes its entrance, then idles and cheers by turns.</summary>
public sealed class UIHero : Component
{
    private const string Folder = "Assets/AssetBundle/Project/Battle/Prefabs/UI/UITesk/";
    private const string Entrance = "ruchang";
    private const string Idle = "idle2";
    private const string Cheer = "attack5";

    private Rig _rig = null!;

    public static void GetCurrentUIHero(Node node, Action<UIHero>? completed) =>
        GetUIHero(KitManager.Instance.GetHeroCardProp(), node, completed);

    public static void GetUIHero(Prop hero, Node node, Action<UIHero>? completed) =>
        EntityMananger.Instance.CreatePrefabToAny<UIHero>($"{Folder}{hero.ToConfig.BidingString}.prefab", node, Vector3.Zero, figure =>
        {
            figure.Node.LocalScale = Vector2.One;
            figure.PlayUIIdle();
            completed?.Invoke(figure);
        });

    public void PlayUIIdle()
    {
        _rig.Play(Entrance, mix: 0);
        _rig.Queue(Idle);
    }

    protected override void OnCreated()
    {
        _rig = Node.Get<Rig>();
        _rig.Completed += OnAnimationCompleted;
    }

    /// <summary>
    /// Nothing is done after the entrance, because the idle is already queued. A finished idle
    /// leads to the cheer, and a finished cheer back to the idle. A rig without the cheer just
    /// starts its idle again.
    /// </summary>
    private void OnAnimationCompleted(string animation)
    {
        if (animation == Idle && _rig.Has(Cheer))
            _rig.Play(Cheer);
        else if (animation != Entrance)
            _rig.Play(Idle, loop: true, mix: 0);
    }
}

/// <summary>The spot on which one hero's figure stands at a time.</summary>
public sealed class HeroStage : Component
{
    private UIHero? _figure;

    public void ShowSelected() => UIHero.GetCurrentUIHero(Node, Replace);

    public void Show(Prop hero) => UIHero.GetUIHero(hero, Node, Replace);

    /// <summary>
    /// The old figure goes only once the new one has been created, so the spot isn't empty in
    /// between.
    /// </summary>
    private void Replace(UIHero figure)
    {
        _figure?.Node.Destroy();
        _figure = figure;
    }
}
