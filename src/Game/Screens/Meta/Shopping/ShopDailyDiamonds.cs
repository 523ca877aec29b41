using System.Globalization;

namespace CrateConvoy.Game.Screens.Meta.Shopping;

/// <summary>The shop's button that trades a few advertisements a day for gems. It also owns the rule for what a day is.</summary>
public sealed class ShopDailyDiamonds : Component
{
    public const int MaxBuy = 3;

    private const string StampKey = "ShopLastCheckedTime";
    private const string GrantLabel = "每日钻石";

    private static readonly PrefGroup Stored = new("ShopDailyDiamonds_");

    public int AddNumber = 10;
    public Button BtnBuyGold = null!;
    public Node DotObj = null!;
    public Label TextBuyNumber = null!;
    public List<Image> GrayImgList = [];

    /// <summary>
    /// Advertisements left, as of the last <see cref="GetNowBuy"/>. The progress keeps the count, in the same write as
    /// the gems; a save that predates that takes the preferences' count, which goes on being written as a copy.
    /// </summary>
    public static int NowBuyNumber
    {
        get => GameDataManager.GetData.DailyDiamondsLeft ??= Stored.Get(0);
        set
        {
            GameDataManager.GetData.DailyDiamondsLeft = value;
            Stored.Set(value);
            LocalDataManager.SaveSoon();
        }
    }

    /// <summary>Whether 24 hours have passed since the stamp under that key. If so it moves to now: reset your counter.</summary>
    public static bool HasNewDayPassed(string key)
    {
        var stamp = Prefs.GetString(key);
        var isReadable = DateTimeOffset.TryParse(stamp, CultureInfo.InvariantCulture, out var last);
        if (isReadable && (Clock.Now - last).TotalDays < 1)
            return false;

        // The stamp goes out with the frame's write, after the progress that holds the count it resets: a kill
        // between the two finds a new day again and resets the count again, never a stamp without its reset.
        Prefs.SetString(key, Clock.Now.ToString("o"));
        LocalDataManager.SaveSoon();
        return isReadable || stamp == "";
    }

    public static int GetNowBuy() => HasNewDayPassed(StampKey) ? NowBuyNumber = MaxBuy : NowBuyNumber;

    protected override void OnCreated()
    {
        BtnBuyGold.Clicked += AskForGems;
        ResetRenderer();
    }

    private void ResetRenderer()
    {
        var left = GetNowBuy();
        TextBuyNumber.Text = $"{left}/{MaxBuy}";
        DotObj.IsActive = left > 0;
        GrayImgList.ToGrayList(left == 0);
        EventCenter.Broadcast(BattleDownEnum.ResetDotRenderer);
    }

    private void AskForGems()
    {
        if (NowBuyNumber > 0)
            ADSManager.Instance.ADSReward(GrantGems, "商店-每日钻石", null);
    }

    private void GrantGems()
    {
        AddPropManager.Instance.AddPropToTypeCommon([new IntArr { array = [ItemId.Gems, AddNumber] }], GrantLabel);
        NowBuyNumber--;
        PostEvent.ShopUI(GrantLabel, MaxBuy - NowBuyNumber);
        ResetRenderer();
    }
}
