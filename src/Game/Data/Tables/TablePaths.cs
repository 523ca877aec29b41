namespace CrateConvoy.Game.Data.Tables;

/// <summary>How the template names in the tables become asset paths; {0} stands for the name.</summary>
public static class TablePaths
{
    public const string Enemy = Battle + "Player/{0}.prefab";
    public const string Building = Battle + "Builder/{0}.prefab";
    public const string Cart = Battle + "Self/{0}.prefab";
    public const string Background = Battle + "Level/LevelBackground/{0}.prefab";
    public const string Gun = Battle + "Weapon/Gun/{0}.prefab";
    public const string HeroSkin = Cart;
    public const string HeroFigure = Battle + "UI/UITesk/{0}.prefab";

    private const string Battle = "Assets/AssetBundle/Project/Battle/Prefabs/";
}
