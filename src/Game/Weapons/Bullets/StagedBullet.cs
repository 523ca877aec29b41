namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>A piece of the weapon itself, sent flying: it has a model for each of the weapon's stages.</summary>
public abstract class StagedBullet : BaseBullet
{
    public int ToLevel { get; private set; }

    public void InitBulletLevel(int index)
    {
        if (index == ToLevel)
            return;
        ToLevel = index;
        ToAnim = LevelModels.Switch(Node, ToAnim, index);
    }
}
