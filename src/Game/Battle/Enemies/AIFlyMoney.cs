namespace CrateConvoy.Game.Battle.Enemies;

/// <summary>The money bag, which bursts into a shower of coins.</summary>
public sealed class AIFlyMoney : AIFlyPickup
{
    public const string TemplateName = "MoneyFly";

    private const string MoneyNumberKey = "AIFlyMoneyNumber";
    private const float RewardDelay = 0.5f;
    private const int GoldSource = 2;

    /// <summary>How many coins fly.</summary>
    public int DealtyNumber = 10;

    /// <summary>Seconds between them.</summary>
    public float DealtyDistance = 0.05f;

    /// <summary>The hint that shows until a bag has paid out.</summary>
    public Node? GuideEffect;

    /// <summary>Bags paid out in this level.</summary>
    public static int MoneyNumber { get => Prefs.GetInt(MoneyNumberKey, 0); set => Prefs.SetInt(MoneyNumberKey, value); }

    public static bool FristAIFlyMoney
    {
        get => Prefs.GetBool(nameof(FristAIFlyMoney), true);
        set => Prefs.SetBool(nameof(FristAIFlyMoney), value);
    }

    public static bool HaveMoneyItem => IsOnField<AIFlyMoney>();

    public override void Init()
    {
        base.Init();
        GuideEffect?.IsActive = FristAIFlyMoney;
    }

    protected override void OnTapped(Node pickup)
    {
        if (pickup != Node)
            return;
        IsClick = true;
        Nature.GoDie(force: false);
    }

    protected override void DeathAddGold()
    {
        // The wait is not one of the bag's own routines, which would end if it left the battle first.
        var (position, wasTapped) = (Node.Position, IsClick);
        Timer.SetTimeout(RewardDelay, () => Pay(position, wasTapped));
    }

    private void Pay(Vector3 position, bool wasTapped)
    {
        var gold = Nature.DeathGold * (1 + LevelProgress.LevelProgress_Current);
        for (var coin = 0; coin <= DealtyNumber; coin++)
            BattingPanelManager.Instance.AddGameGold(position, coin == DealtyNumber ? gold : 0, DealtyDistance * coin);

        FristAIFlyMoney = false;
        PostEvent.GetMoney(GoldSource, gold);
        PostEvent.PropEvent("金币事件", gold, wasTapped, ++MoneyNumber);
    }
}
