namespace CrateConvoy.Game.Battle.Statuses;

/// <summary>The status effects that run on one entity.</summary>
public sealed class ActorBuff
{
    private readonly List<BuffData> buffs = [];

    public void AddBuff(BuffData buff)
    {
        if (buffs.Contains(buff))
            return;
        buffs.Add(buff);
        buff.StartBuff();
    }

    public void Update()
    {
        try
        {
            // A tick may kill the entity, whose death then empties the list.
            for (var i = buffs.Count - 1; i >= 0 && i < buffs.Count; i--)
            {
                var buff = buffs[i];
                buff.OnTick(Clock.Delta);
                if (buff.IsFinsh)
                    RemoveBuff(buff);
            }
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }

    /// <summary>Finishes every effect.</summary>
    public void Clear()
    {
        while (buffs.Count > 0)
            RemoveBuff(buffs[0]);
    }

    /// <summary>The effect leaves the list before it finishes, so that a fatal last hit cannot finish it again.</summary>
    public void RemoveBuff(BuffData buff)
    {
        if (buffs.Remove(buff))
            buff.CloseBuff();
    }

    public void RemoveBuff(int id)
    {
        if (GetBuffByBaseId(id) is { } buff)
            RemoveBuff(buff);
    }

    public BuffData? GetBuffByBaseId(int id)
    {
        foreach (var buff in buffs)
        {
            if (buff.BuffId == id)
                return buff;
        }

        return null;
    }

    public List<BuffData> GetBuff(BuffType type) => [.. buffs.Where(buff => buff.BuffType == type)];

    public void SendBuff(BuffData sent)
    {
        foreach (var buff in buffs.FindAll(buff => buff.BuffId != sent.BuffId))
            buff.SendBuff(sent);
    }
}
