/*
 * SetActive copies the crate's weapon animation under this node and SetHide destroys that copy, so
 * calling SetHide first keeps a second drag from leaving an old weapon behind.
 */
namespace CrateConvoy.Game.Screens.Battle.Loadout;

/// <summary>The picture of a crate and its weapon that follows the pointer during a drag.</summary>
public sealed class UIBoxImage : Component
{
    private const int ScreenOrder = 200;

    public Image ToBoxImg = null!;

    public Node? TempObj { get; private set; }

    public void SetActive(SelfBox box)
    {
        SetHide();
        ToBoxImg.SetBattleSprite(box.ToBoxData!.GetBoxLevelConfig().Sprite, true);
        Node.IsActive = true;
        TempObj = box.ToWeapon?.GetAnimation()?.Copy(Node);
        // A crate without a weapon or an animation is shown by its box sprite alone.
        if (TempObj is null)
            return;

        TempObj.LocalPosition = Vector3.Zero;
        var rig = TempObj.Get<Rig>();
        rig.Order = ScreenOrder;
        rig.Play("idle", loop: true);
    }

    public void SetHide()
    {
        TempObj?.Destroy();
        TempObj = null;
        Node.IsActive = false;
    }
}
