namespace CrateConvoy.Game.Weapons.Cards;

/// <summary>The slot machine that a fallen building may leave. It spins three cards, and the player takes them all.</summary>
public sealed class LaoHuJi2 : CardPanel
{
    /// <summary>An A card wears the frame of item quality 2.</summary>
    private const int ItemQualityOfA = 2;

    // Each card shows twice: on its reel, and in a row below that explains it.
    public Image A = null!, B = null!, C = null!;
    public Image AQuality = null!, BQuality = null!, CQuality = null!;
    public Image ImgQualityA = null!, ImgQualityB = null!, ImgQualityC = null!;
    public Image ImgIconA = null!, ImgIconB = null!, ImgIconC = null!;
    public Label TextHelpA = null!, TextHelpB = null!, TextHelpC = null!;

    /// <summary>The names of the three cards, and their values.</summary>
    public List<Label> Titles = [], Values = [];

    public Rig Cabinet = null!;
    public Button BtnSave = null!;

    protected override void OnStart(object[] data)
    {
        base.OnStart(data);
        BtnSave.Clicked += Take;
        Cabinet.Play("pull");
        Cabinet.Queue("idle", loop: true);
        var cards = LevelSkillCardMsg.Instance.GetLaoHuJiBuff();
        Show(cards[0], [A, ImgIconA], [AQuality, ImgQualityA], TextHelpA, 0);
        Show(cards[1], [B, ImgIconB], [BQuality, ImgQualityB], TextHelpB, 1);
        Show(cards[2], [C, ImgIconC], [CQuality, ImgQualityC], TextHelpC, 2);
        if (cards.TrueForAll(card => card is null))
            CloseAndResume();
    }

    protected override void OnClear() => BtnSave.Clicked -= Take;

    private void Show(BuffGameData? card, List<Image> icons, List<Image> frames, Label help, int reel)
    {
        if (card?.GetConfig() is not { } row)
        {
            // A reel's icon and a row's texts hang under its frame.
            frames.ForEach(frame => frame.Node.IsActive = false);
            return;
        }

        icons.ForEach(icon => icon.SetBattleSprite(row.Sprite, true));
        frames.ForEach(frame => RandomID.ToItemQuality(frame, row.BuffLevel + ItemQualityOfA));
        help.SetLanguage(row.LanguageHelp);
        Titles[reel].SetLanguage(row.LanguageTitle);
        Values[reel].Text = row.NumText + (row.NumSymbol ? "%" : "");
    }

    private void Take()
    {
        LevelSkillCardMsg.Instance.SaveLaoHuJiBuff();
        CloseAndResume();
    }
}

public sealed class LaoHuJi2Manager : SingleInstance<LaoHuJi2Manager>;

public sealed class LaoHuJi2Event : PanelEvent<LaoHuJi2Event>;
