namespace CrateConvoy.Playtest.Driving;

/// <summary>Set-ups for trying out one weapon at a time.</summary>
public static class Arsenal
{
    /// <summary>More health than any trial uses up.</summary>
    public const int Tough = 5_000_000;

    /// <summary>The kinds of crate weapon, and the templates of the heroes' guns.</summary>
    public static readonly string[] All =
        [.. Enum.GetNames<WeaponEnum>().Except(["None", "HERO"]), "HeroGun1", "HeroGun2", "HeroGun3", "HeroGun4"];

    /// <summary>
    /// Starts a battle in which only this weapon fires, from a convoy that cannot lose. On a campaign level the road is
    /// empty and the convoy stands still.
    /// </summary>
    /// <param name="player">Who plays.</param>
    /// <param name="name">A kind of crate weapon, or the template of a hero's gun.</param>
    /// <param name="setup">The rest of the battle; its weapons are replaced.</param>
    public static BaseGun StartTrial(this GameDriver player, string name, BattleSetup? setup = null)
    {
        var kind = Enum.TryParse<WeaponEnum>(name, out var named) ? named : WeaponEnum.None;
        var convoy = player.StartBattle((setup ?? new()) with { Weapons = [kind] });
        if (setup?.Boss is null)
        {
            player.StopProduction();
            convoy.Move.PlayStop();
        }

        foreach (var part in convoy.Parts())
            part.Nature.ResetNature(part.Nature.Attack, Tough);
        if (kind == WeaponEnum.None)
            return setup?.HeroGun != name ? convoy.Mount(name) : (BaseGun)convoy.TempSelfHeroCar!.ToWeapon!;
        convoy.TempSelfHeroCar!.ToBackWeapon();
        return (BaseGun)convoy.GetSortSelfBox()[0].ToWeapon!;
    }

    /// <summary>The hero card whose kit carries this gun, the saved choice first, so that the gun is the hero's own.</summary>
    public static int HeroCarrying(string gun)
    {
        var saved = GameDataManager.GetData.ToKitHeroCard;
        var cards = DataMananger.propConfig.items.Where(row => row.EqualType == ItemCategory.HeroCard).OrderByDescending(row => row.PropType == saved);
        foreach (var card in cards)
        {
            if (card.Biding is [var kit, ..] && PropManager.GetPropItem(kit).GetConfig()?.Biding is [var type, ..]
                && DataMananger.weaponConfig.TryGetValue(type, out var rows) && rows[0].WeaponPath == gun)
                return card.PropType;
        }

        throw new PlaytestException($"No hero carries {gun}");
    }

    /// <summary>Puts a crate weapon on the lowest crate, or a gun on the hero, and takes every other weapon away.</summary>
    public static BaseGun Mount(this SelfCollent convoy, string name)
    {
        foreach (var part in convoy.Parts())
            part.ToBackWeapon();

        if (!Enum.TryParse<WeaponEnum>(name, out var kind))
        {
            WeaponManager.Instance.SetPrefabHeroWeapon(convoy.TempSelfHeroCar!, name);
            return (BaseGun)convoy.TempSelfHeroCar!.ToWeapon!;
        }

        var crate = convoy.GetSortSelfBox()[0];
        WeaponManager.Instance.AddWeaponLevel(crate.ToBoxData!, kind);
        crate.WeaponInit();
        crate.Nature.ResetNature(crate.GetAttack(), Tough);
        return (BaseGun)crate.ToWeapon!;
    }

    /// <summary>Seven robots in a loose column across the lanes, the first so far ahead.</summary>
    public static List<AIPlayer> AddCrowd(this GameDriver player, float from = 2, int hp = Tough) =>
        [.. Enumerable.Range(0, 7)
            .Select(i => player.AddRobot(i % 2 == 0 ? "Biter" : "Stomper", from + i * 0.7f, (i % 3 - 1) * 0.5f, hp))];

    /// <summary>Takes a battle card as the draw would, without its show.</summary>
    public static void Take(WeaponEnum weapon, BuffType type, int quality = 3) =>
        BuffCardMsg.Instance.AddSaveBuff(new((int)weapon, (int)type, quality));

    private static IEnumerable<WeaponEntity> Parts(this SelfCollent convoy) =>
        convoy.SelfBoxList.Where(crate => crate.ToActive == SelfBoxEnum.Active).Append<WeaponEntity>(convoy.TempSelfHeroCar!);
}
