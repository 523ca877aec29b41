namespace CrateConvoy.Game.Battle.Convoy;

/// <summary>The rules of the stack of crates, applied to the saved records of the kind of level being played.</summary>
public sealed class BoxMananger : SingleInstance<BoxMananger>
{
    public const int BoxMaxNumber = 6;

    private static readonly PrefGroup Stored = new("BoxMananger_");

    /// <summary>One more crate than the hero's talents allow.</summary>
    public static bool HaveAddBox { get => Stored.Get(false); set => Stored.Set(value); }

    /// <summary>Which half of the saved progress is in use. A level's root sets it.</summary>
    public LevelTypeEnum CurrentLevelType { get; set; }

    /// <summary>The height of one crate.</summary>
    public float GridDistance { get; } = 1.4f;

    private static GameData Save => GameDataManager.GetData;

    /// <summary>From the bottom of the stack up.</summary>
    private List<BoxData> Records => Save.GetBoxData(CurrentLevelType);

    public int CurrentBox() => Records.Count;

    public int MaxBox()
    {
        var talent = HeroCardPowerMsg.Instance.GetCurrentCardPowerData()?.GetMaxBoxNumber() ?? 0;
        return Math.Clamp(talent + (HaveAddBox ? 1 : 0), 0, BoxMaxNumber);
    }

    public bool IsMaxBox() => CurrentBox() >= MaxBox();

    public bool IsMaxBoxOut() => CurrentBox() > MaxBox();

    /// <summary>The height of the stack.</summary>
    public float GetBoxDistace() => GridDistance * CurrentBox();

    /// <summary>Puts a crate on top. The caller has checked the limit and paid.</summary>
    public BoxData AddBox()
    {
        var record = Save.GetBoxData(CurrentBox(), CurrentLevelType);
        record.BoxLevel = Math.Max(record.BoxLevel, 1);
        EventCenter.Broadcast(UIBoxGridEnum.AddBox, record);
        AnnounceNewHeight();
        return record;
    }

    /// <summary>Builds the saved stack on a fresh convoy.</summary>
    public void ResetBox()
    {
        foreach (var record in Records)
            EventCenter.Broadcast(UIBoxGridEnum.AddBox, record);
        AnnounceNewHeight();
    }

    /// <summary>Moves <paramref name="a"/> to the place of <paramref name="b"/>; those between them shift by one.</summary>
    public void ExChangeBox(SelfBox a, SelfBox b)
    {
        if (a.ToBoxData is not { } moved || b.ToBoxData is not { Index: var place })
            return;
        Records.Remove(moved);
        Records.Insert(place, moved);
        Renumber();
        EventCenter.Broadcast(UIBoxGridEnum.Sort);
        EventCenter.Broadcast(UIBoxGridEnum.PushData);
    }

    public void DeleteBox(SelfBox? box)
    {
        if (box?.ToBoxData is not { } record)
            return;
        record.ToUIBox?.ToDestroy();
        Records.Remove(record);
        box.SetState(SelfBoxEnum.Delete);
        SortBoxData();
        EventCenter.Broadcast(UIBoxGridEnum.Sort);
        AnnounceNewHeight();
    }

    /// <summary>Lifts a crate for dragging.</summary>
    public void SelectBox(SelfBox box)
    {
        box.SetState(SelfBoxEnum.Select);
        EventCenter.Broadcast(UIBoxGridEnum.BoxSelect, box);
    }

    public void BackSelectBox(SelfBox? box)
    {
        if (box?.ToActive != SelfBoxEnum.Select)
            return;
        box.SetState(SelfBoxEnum.Active);
        EventCenter.Broadcast(UIBoxGridEnum.BackBoxSelect, box);
    }

    public void SortBoxData()
    {
        Records.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        Renumber();
    }

    /// <summary>The survivors drop into a destroyed crate's gap. The records keep their order for the next try.</summary>
    public void BattleSortBoxRenderer()
    {
        var standing = 0;
        foreach (var record in Records)
        {
            if (record.ToSelfBoxEntity is { IsAlive: true, ToActive: not SelfBoxEnum.Hide } box)
                box.Node.LocalPosition = Vector3.UnitY * GridDistance * standing++;
        }

        EventCenter.Broadcast(UIBoxGridEnum.SelfHeroUpdateHeight, GridDistance * standing);
    }

    /// <summary>Whether a standing crate of the campaign carries the level's weapon for that position.</summary>
    public bool GetWeaponTypeIsLock(WeaponPositionEnum position)
    {
        var weapon = WeaponManager.GetWeaponType(position);
        return Save.GetBoxData(LevelTypeEnum.Level).Exists(record =>
            record.WeaponType == weapon && record.ToSelfBoxEntity is { IsAlive: true, ToActive: SelfBoxEnum.Active });
    }

    private void Renumber()
    {
        for (var i = 0; i < Records.Count; i++)
            Records[i].Index = i;
    }

    private void AnnounceNewHeight()
    {
        EventCenter.Broadcast(UIBoxGridEnum.SelfHeroUpdateHeight, GetBoxDistace());
        EventCenter.Broadcast(UIBoxGridEnum.PushData);
    }
}
