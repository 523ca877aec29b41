/*
 * Answers the AddBox broadcast, sent for a new crate and for each saved one when a convoy is set
 * up, by tying the record to the first child without one. A crate's death makes the survivors
 * close up.
 */
namespace CrateConvoy.Game.Battle.Convoy;

/// <summary>Holds the convoy's crates, and binds each saved record to a free one.</summary>
public sealed class SelfBoxGrid : Subscriber
{
    public SelfCollent ToSelfCollent = null!;

    public SelfBox? FindNullSelfBox() =>
        Node.Children.Select(child => child.Get<SelfBox>()).FirstOrDefault(box => box.ToBoxData is null);

    protected override void OnCreated()
    {
        Events.Listen<BoxData>(UIBoxGridEnum.AddBox, OnBoxAdd);
        Events.Listen<BoxData>(UIBoxGridEnum.BoxEneityDeath, OnBoxEneityDeath);
    }

    private void OnBoxAdd(BoxData record)
    {
        if (FindNullSelfBox() is not { } box)
        {
            Log.Error("没有空余盒子");
            return;
        }

        (box.ToBoxData, record.ToSelfBoxEntity) = (record, box);
        // The tie comes first, since standing up places the crate by its record's index.
        box.SetState(SelfBoxEnum.Active);
        EventCenter.Broadcast(UIBoxGridEnum.AddUIBox, record);
    }

    private void OnBoxEneityDeath(BoxData record) => BoxMananger.Instance.BattleSortBoxRenderer();
}
