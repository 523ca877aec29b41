namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>
/// Puts the hero who flies in the player's convoy into a picture of the hero: the sprite of the node's image, or the
/// rig of its rig. Such pictures are named after the hero ("icon_hero_panda_dazed"); the template's own picture stays
/// while no hero is chosen.
/// </summary>
public sealed class CurrentHero : Component
{
    private const string Skin = "Hero";

    /// <summary>What comes before the hero's word in the picture's name.</summary>
    public string Prefix = "";

    /// <summary>What comes after it.</summary>
    public string Suffix = "";

    /// <summary>The word that names the selected hero's pictures, or null while no hero is chosen.</summary>
    public static string? Word => DataMananger.FindProp(GameDataManager.GetData.ToKitHeroCard) is { } card ? WordOf(card) : null;

    /// <summary>The fox's skin is "HeroFox", and its pictures end in "fox".</summary>
    public static string WordOf(PropConfigExcelItem card) =>
        (card.BidingString.StartsWith(Skin, StringComparison.Ordinal) ? card.BidingString[Skin.Length..] : card.BidingString)
        .ToLowerInvariant();

    /// <summary>The selected hero's picture of that kind, or null while no hero is chosen or it has no such picture.</summary>
    public static T? Find<T>(string prefix, string suffix = "") where T : Asset
    {
        if (Word is not { } word)
            return null;
        var name = prefix + word + suffix;
        if (Library.Find<T>(name) is { } picture)
            return picture;
        Log.Warning($"The hero has no picture {name}.");
        return null;
    }

    protected override void OnEnabled()
    {
        Show();
        EventCenter.AddListener(KitValueChange.HeroChange, Show);
    }

    protected override void OnDisabled() => EventCenter.RemoveListener(KitValueChange.HeroChange, Show);

    private void Show()
    {
        if (Node.Find<Rig>() is { } rig)
        {
            if (Find<RigData>(Prefix, Suffix) is not { } data || data == rig.Data)
                return;
            // The heroes' rigs of one picture share their parts, so an animation that plays goes on in the new one.
            rig.Data = data;
            if (rig.Auto != "")
                rig.Play(rig.Auto, rig.AutoLoop, mix: 0);
        }
        else if (Node.Find<Image>() is { } image && Find<Sprite>(Prefix, Suffix) is { } sprite)
        {
            image.Sprite = sprite;
        }
    }
}
