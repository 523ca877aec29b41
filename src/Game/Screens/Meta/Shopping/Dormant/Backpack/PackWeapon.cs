/*
 * Loads a few random weapons at the start and keeps them in Row, ordered from left to right. A
 * dragged item calls TakeOut and later PutBack, and both lay the row out again. LayOut only sets
 * targets; the items ease towards them by themselves.
 */
namespace CrateConvoy.Game.Screens.Meta.Shopping.Dormant.Backpack;

/// <summary>The row of random weapons that wait to be packed.</summary>
public sealed class PackWeapon : Component
{
    private const string WeaponPrefabPath = "Assets/AssetBundle/Project/Battle/Prefabs/UIWeapon/UIWeapon";
    private const int Kinds = 6;

    public Node WeaponList = null!;
    public int NumToLoad = 3;
    public float WeaponSpace = 50;

    public List<PackWeaponItem> Row { get; } = [];

    public void TakeOut(PackWeaponItem item)
    {
        Row.Remove(item);
        LayOut();
    }

    /// <summary>Puts a weapon back before the first one that is further right.</summary>
    public void PutBack(PackWeaponItem item)
    {
        // Finding none further right gives -1, and the weapon then goes to the end.
        var place = Row.FindIndex(other => other.Node.LocalPosition.X > item.Node.LocalPosition.X);
        Row.Insert(place < 0 ? Row.Count : place, item);
        LayOut();
    }

    protected override void OnStarted()
    {
        for (var i = 0; i < NumToLoad; i++)
        {
            var template = ABResourceLoader.LoadAsset<Template>($"{WeaponPrefabPath}{Rng.Range(1, Kinds + 1)}.prefab")!;
            Row.Add(template.Instantiate(WeaponList).Get<PackWeaponItem>());
        }

        LayOut();
    }

    private void LayOut()
    {
        // Centers the row on 0. Widths 100, 200 and 100 with gaps of 50 span 500, so left starts
        // at -250 and the middles fall at -200, 0 and 200.
        var left = -(Row.Sum(item => item.Width) + WeaponSpace * (Row.Count - 1)) / 2;
        foreach (var item in Row)
        {
            item.Target = new(left + item.Width / 2, 0, 0);
            left += item.Width + WeaponSpace;
        }
    }
}
