namespace CrateConvoy.Game.Battle.Entities;

/// <summary>What robots, buildings and bosses share: damage numbers, and dying when the field is cleared.</summary>
public abstract class EnemyEntity : Entity
{
    /// <summary>The shortest time between two white damage numbers. Coloured ones always show.</summary>
    public float HurtMaxTimer = 0.15f;

    public double HurtTimer { get; private set; }

    public void OnFailClear() => Nature.GoDie(force: true);

    public void OnFailClear(bool force) => Nature.GoDie(force);

    /// <summary>Dies with the level, with a building and in the bomb's blast.</summary>
    protected void ListenForClearing()
    {
        InBattle.Listen(GameOverEnum.ClearPool, OnFailClear);
        InBattle.Listen<bool>(LevelEnemyEnum.BoomAIPlayer, OnFailClear);
        InBattle.Listen<bool>(LevelEnemyEnum.BoomAIPlayerGameing, OnFailClear);
    }

    protected void ShowHurt(int hurt, HurtColor color)
    {
        if (color == HurtColor.White)
        {
            if (Clock.Time - HurtTimer <= HurtMaxTimer)
                return;
            HurtTimer = Clock.Time;
        }

        Hurt3D.CreateHurt(this, hurt, color);
    }
}
