namespace CrateConvoy.Game.Weapons.Cards;

/// <summary>The texts and the quality frame of a battle card that is shown in full.</summary>
public abstract class CardFace : Component
{
    public List<Label> TextTitleList = [];
    public List<Label> TextSMTitleList = [];

    /// <summary>One frame for each quality.</summary>
    public List<Node> QuilatyList = [];

    public Label TextHelp = null!;
    public Label TextHelpData = null!;

    public BuffGameData? ToBuffData { get; private set; }

    /// <summary>Shows a card, and gives its row for whatever else there is to show.</summary>
    protected BuffConfigExcelItem Show(BuffGameData card)
    {
        ToBuffData = card;
        var row = card.GetConfig()!;
        TextTitleList.ForEach(title => title.SetLanguage(row.PanelTitle));
        TextSMTitleList.ForEach(title => title.SetLanguage(row.LanguageTitle));
        TextHelp.SetLanguage(row.LanguageHelp);
        CardQuality.ShowOnly(QuilatyList, card.BuffLevel);
        return row;
    }
}
