namespace CrateConvoy.Game.Battle.Convoy;

/// <summary>Standing; free for another record; being dragged; destroyed but still bound to its record.</summary>
public enum SelfBoxEnum { Active, Delete, Select, Hide }

/// <summary>One crate of the stack. It belongs to the convoy's template and is bound to a saved record while in use.</summary>
public sealed class SelfBox : WeaponEntity
{
    private const int FrontOrder = BoxMananger.BoxMaxNumber + 1;

    [Names(ContentKind.Sound)]
    public string AudioDeath = "";

    public float AudioSize = 1;

    /// <summary>The picture, which the weapon hangs under.</summary>
    public Node ToSprite = null!;

    public SpriteView ToSpriteRenderer = null!;
    public Collider ToCollider = null!;
    public Node ToLevelUpEffect = null!;

    /// <summary>The outline that keeps its place while it is dragged.</summary>
    public Node ToBoxLine = null!;

    public ClipPlayer ToBoxAnim = null!;

    public override EntityType EntityType => EntityType.SelfBox;

    public SelfBoxEnum ToActive { get; private set; } = SelfBoxEnum.Hide;

    public BoxData? ToBoxData { get; set; }

    public bool InitWeaponAnim { get; private set; } = true;

    public int GetSorting => (ToBoxData?.Index ?? 0) + 1;

    public void SetState(SelfBoxEnum state)
    {
        ToActive = state;
        ToBoxLine.IsActive = state == SelfBoxEnum.Select;
        Nature.WhosYourDaddy = state != SelfBoxEnum.Active;
        switch (state)
        {
            case SelfBoxEnum.Active: Stand(); break;
            case SelfBoxEnum.Select: Lift(); break;
            default: Vanish(); break;
        }

        if (state != SelfBoxEnum.Delete)
            return;
        EntityUI.DeBiding(this);
        ToBoxData = null;
    }

    /// <summary>The weapon's row, its permanent upgrade and the hero's talent, with the kit's share on top of them all.</summary>
    public int GetAttack()
    {
        if (ToBoxData?.GetWeaponLevelConfig() is not { } row)
            return 0;

        var (type, attack) = (ToBoxData.WeaponType, row.Attack);
        if (type is >= WeaponEnum.Chainsaw and <= WeaponEnum.HuoJian)
            attack += Weapon2Manager.GetWeaponAttack(type);
        attack += (int)((HeroCardPowerMsg.Instance.GetCurrentCardPowerData()?.GetAttack(type) ?? 0) * row.Attack);
        return attack + KitBuffMananger.GetBuffValueToX(KitBuffEnum.All_Attack, attack);
    }

    /// <summary>Takes its HP, attack and picture from its record, and is whole again.</summary>
    public void OnPushData()
    {
        if (ToBoxData?.GetBoxLevelConfig() is not { } row)
            return;
        Nature.HPMax = row.HP + (int)MathF.Ceiling(KitBuffMananger.GetBuffValue(KitBuffEnum.All_Box_Hp, true).Value * row.HP);
        Nature.Attack = GetAttack();
        Nature.Init();
        AtlasSprite.SetSprite(ToSpriteRenderer, "Battle", row.Sprite);
        ToWeapon?.PushData();
    }

    /// <summary>Shows the model for the weapon's level.</summary>
    public void WeaponInit()
    {
        if (ToBoxData?.GetWeaponLevelConfig() is { } row)
            ToWeapon?.ResetLevel(row.Stage - 1, InitWeaponAnim);
        InitWeaponAnim = false;
    }

    /// <summary>Swells in front of its neighbours and settles again.</summary>
    public void BoxScaleAnimtion(Vector2 init, float targetSize, bool openLevelUp)
    {
        ToLevelUpEffect.IsActive |= openLevelUp;
        Node.LocalScale = init;
        ToSpriteRenderer.Order = FrontOrder;
        Tween.Sequence(Node.TweenScale(targetSize, 0.2f), Node.TweenScale(1, 0.1f)).Then(() =>
        {
            ToSpriteRenderer.Order = GetSorting;
            ToLevelUpEffect.IsActive &= !openLevelUp;
            HangWeaponOn(Node);
        });
    }

    /// <summary>A crate is never pooled: it only hides.</summary>
    public override void Nature_HPDeathEvent(bool force)
    {
        EntityUI.DeBiding(this);
        if (ToActive == SelfBoxEnum.Active)
            EntityMananger.Instance.CreateEffect("effect_baozha_1", Node.Position, 1);
        SetState(SelfBoxEnum.Hide);
        if (ToBoxData is not null)
            EventCenter.Broadcast(UIBoxGridEnum.BoxEneityDeath, ToBoxData);
        EventCenter.Broadcast<Entity>(EntityEnum.ClearEntity, this);
        PlayAlone(AudioDeath, AudioSize);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        SetState(SelfBoxEnum.Hide);
        Lifelong.Listen(SelfHeroDeath.Die, OnSelfHeroDeath);
        Lifelong.Listen(UIBoxGridEnum.Sort, OnBoxSort);
        Lifelong.Listen(UIBoxGridEnum.PushData, OnPushData);
        ToToolWhite = ToSpriteRenderer.Node.Add<ToolWhite>();
        ToToolWhite.ToWhiteType = ToolWhiteEnum.SPRITE;
        ToLevelUpEffect.IsActive = false;
    }

    protected override void OnGameOver()
    {
        base.OnGameOver();
        SetState(SelfBoxEnum.Delete);
    }

    private void Stand()
    {
        ToSprite.IsActive = ToCollider.IsEnabled = true;
        ToWeapon?.Node.IsActive = true;
        ToWeapon?.Init(this);
        HangWeaponOn(ToSprite);
        OnBoxSort();
        ToBoxAnim.Play("AddBox");
    }

    private void Lift()
    {
        ToSprite.IsActive = false;
        ToWeapon?.Node.IsActive = false;
    }

    private void Vanish()
    {
        ToBackWeapon();
        ToToolWhite?.SetReset();
        ToSprite.IsActive = ToCollider.IsEnabled = false;
    }

    private void HangWeaponOn(Node parent)
    {
        ToWeapon?.Node.SetParent(parent, keepWorld: false);
        ToWeapon?.Node.LocalScale = Vector2.One;
    }

    private void OnSelfHeroDeath() => Nature.GoDie(force: true);

    private void OnBoxSort()
    {
        if (ToBoxData is null || ToActive is not (SelfBoxEnum.Active or SelfBoxEnum.Select))
            return;
        Node.LocalPosition = Vector3.UnitY * BoxMananger.Instance.GridDistance * ToBoxData.Index;
        ToSpriteRenderer.Order = GetSorting;
    }
}
