namespace CrateConvoy.Game.Platform.Analytics;

// Lists travel as one text, each entry followed by a bar.
public static partial class PostEvent
{
    private const int BoxPositions = 6;

    public static string GetKitLevel() => Barred(KitManager.GetKitList().Select(kit => kit.Level));

    public static string GetWeaponLevel() => Barred(Weapon2Manager.GetWeaponAllList(true)
        .SelectMany(card => card.ToConfig.Biding.Take(1))
        .Select(kind => (WeaponEnum)kind)
        .Select(kind => PropManager.GetWeaponIsActive(kind) ? Weapon2Manager.GetBoxWeapon(kind).Level : 0));

    /// <summary>The weapon and its level at each position of the loadout; also the boxes' levels and their number.</summary>
    public static string GetBoxLevelEvent(LevelTypeEnum levelType, out string boxLevel, out int boxNumber)
    {
        var saved = Data.GetBoxData(levelType);
        var boxes = Enumerable.Range(0, BoxPositions).Select(index => saved.Find(box => box.Index == index)).ToList();
        boxLevel = Barred(boxes.Select(box => box?.BoxLevel ?? 0));
        boxNumber = boxes.Count(box => box?.BoxLevel > 0);
        return Barred(boxes.Select(box => box is null ? "0,0" : $"{(int)box.WeaponType},{box.WeaponLevel}"));
    }

    /// <summary>The weapon at each position of the running convoy, and whether its box still stands.</summary>
    public static string GetBattingNowBoxLevel() => Barred(Enumerable.Range(0, BoxPositions)
        .Select(index => CurrentLevel.ToLevelPlayer.Player!.SelfBoxList.FirstOrDefault(box => box.ToBoxData?.Index == index))
        .Select(box => box is null ? "0,0" : $"{(int)box.ToBoxData!.WeaponType},{Bit(box.ToActive != SelfBoxEnum.Hide)}"));

    public static string GetBuilderSkillNumber() =>
        Barred(BattingPanelManager.Instance.ToSkillNumber.Select(uses => $"{(int)uses.Key},{uses.Value}"));

    private static string Barred<T>(IEnumerable<T> entries) => string.Concat(entries.Select(entry => $"{entry}|"));
}
