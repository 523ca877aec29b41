/*
 * Shows an entity's health as a pooled bar on the world canvas. BidingEntity spawns the bar at the
 * entity's anchor, and Init links the two both ways, through ToEntity and entity.UI. OnLateFrame
 * then follows the anchor and redraws the fills, and does nothing while no entity is bound.
 * DeBiding cuts both links before the node goes back to the pool.
 */
namespace CrateConvoy.Game.Battle.Views;

public enum EntityUIHPState { Normal, Boss }

/// <summary>An HP bar that follows its entity. A paler fill drains behind the real one, and at full HP the bar hides.</summary>
public sealed class EntityUI : Component
{
    public Node HPSlider = null!;
    public Image ImgLerp = null!;
    public Image ImgProgress = null!;
    public Node HPSliderBoss = null!;
    public Image ImgLerpBoss = null!;
    public Image ImgProgressBoss = null!;
    public float LerpSpeed = 4;
    public Label HPText = null!;
    public Sprite FriendFill = null!;
    public Sprite EnemyFill = null!;

    private int _shownHP;

    public Entity? ToEntity { get; private set; }

    public float ToLerp { get; private set; }

    public EntityUIHPState ToHPState { get; private set; }

    public static string GetPath(Entity? entity) => TemplateFolder.Overlays[nameof(EntityUI)];

    public static void BidingEntity(Entity entity, EntityUIHPState uiState)
    {
        var anchor = entity.UITransform!;
        if (LoadPool.Instance.LoadSpawn(GetPath(entity), anchor.Position) is not { } bar)
            return;
        bar.SetParent(Canvas3D.Instance.UITransform);
        (bar.LocalScale, bar.LocalAngle) = (anchor.LocalScale, anchor.LocalAngle);
        bar.Get<EntityUI>().Init(entity, uiState);
    }

    /// <summary>
    /// Does nothing for an entity without a bar, so a second call is harmless.
    /// </summary>
    public static void DeBiding(Entity entity)
    {
        if (entity.UI is not { } bar)
            return;
        (bar.ToEntity, entity.UI) = (null, null);
        LoadPool.Instance.Despawn(bar.Node);
    }

    /// <summary>
    /// Overwrites what a reused bar kept from its last entity. The paler fill starts full, and -1
    /// makes the first HP differ from the number last shown, so the text gets drawn.
    /// </summary>
    public void Init(Entity entity, EntityUIHPState state)
    {
        (ToEntity, entity.UI, ToHPState, ToLerp, _shownHP) = (entity, this, state, 1, -1);
        ImgProgress.Sprite = entity is EnemyEntity ? EnemyFill : FriendFill;
        HPText.Node.IsActive = state == EntityUIHPState.Boss || entity.EntityType == EntityType.Build;
    }

    protected override void OnLateFrame()
    {
        if (ToEntity is not { Nature: var nature, UITransform: { } anchor })
            return;

        Node.Position = anchor.Position;
        var share = nature.HPGetProgress();
        // Closes part of the remaining gap each frame: with LerpSpeed 4 and a frame of 0.05 s that
        // is a fifth, so from 1 towards 0.5 it reaches 0.9.
        ToLerp = Maths.Lerp(ToLerp, share, Clock.Delta * LerpSpeed);
        ImgProgress.Fill = ImgProgressBoss.Fill = share;
        ImgLerp.Fill = ImgLerpBoss.Fill = ToLerp;
        HPSlider.IsActive = share < 1 && ToHPState == EntityUIHPState.Normal;
        HPSliderBoss.IsActive = share < 1 && ToHPState == EntityUIHPState.Boss;
        if (HPText.Node.IsActive && _shownHP != nature.toHp)
            HPText.ShowGameNumber(_shownHP = nature.toHp);
    }
}
