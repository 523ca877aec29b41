namespace CrateConvoy.Game.Weapons;

/// <summary>Weapons and some of their shots keep one model for each stage as their first children.</summary>
public static class LevelModels
{
    /// <summary>Shows child <paramref name="index"/> in place of the current model, which stays if there is none.</summary>
    public static Rig? Switch(Node holder, Rig? current, int index)
    {
        var model = index >= 0 && index < holder.Children.Count ? holder.Children[index].Find<Rig>() : current;
        if (model is null)
        {
            Log.Info(holder.Name + "无该等级子弹动画");
            return current;
        }

        current?.Node.IsActive = false;
        model.Node.IsActive = true;
        return model;
    }
}
