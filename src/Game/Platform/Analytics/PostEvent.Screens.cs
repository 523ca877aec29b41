/*
 * Builds the events for menus, upgrades, the shop and the props and gold that change hands. Public
 * methods choose the screen, key names and values, and Send receives a function that lists them.
 * Plain button presses share the SendButton overloads and both kinds of upgrade share SendUpgrade,
 * so their keys stay the same. Purse adds the gold held and the level to what is earned or spent.
 * The two purchase counters advance while a cost event is being listed.
 */
namespace CrateConvoy.Game.Platform.Analytics;

// The screens between battles, and what is earned and spent there.
public static partial class PostEvent
{
    /// <summary>
    /// Shared by the hero, weapon and common acquisition events, so that they are counted as one
    /// screen.
    /// </summary>
    private const string AcquirePanel = "道具获取途径";

    /// <param name="success">Whether the press achieved what the button is for.</param>
    public static void PostClick(string name, bool success) =>
        Send(
            "element_use", (name, success),
            static click => [Ui(click.name), ("element_type", BitText(click.success)), .. Standing]);

    /// <summary>
    /// Listing the values also raises both purchase counters, and the event carries them as they
    /// were before. The list must therefore be built once for each purchase.
    /// </summary>
    public static void UseMoney(string goldType, string useType, int sort, int level, int useMoney) => Send("item_cost", () =>
    [
        Mode, ("item_name", goldType), ("item_game", useType), ("mode_level_score", sort), ("item_type1", level),
        ("item_number", useMoney), .. Purse(), ("item_type2", ItemConstNumber++), ("activity_step_old2", ItemConstNumberLevel++),
    ]);

    /// <summary>
    /// The item name is fixed to gold, and the source is sent as the text of its number.
    /// </summary>
    public static void GetMoney(int state, int number) =>
        Send("item_get", () => [Mode, ("item_name", "金币"), ("item_game", $"{state}"), ("item_number", number), .. Purse()]);

    /// <summary>
    /// 规则配置.ToComBack sends this just before it opens the review prompt.
    /// </summary>
    public static void GoodIdle() => Send("ui_open", () => [Ui("好评")]);

    /// <summary>
    /// The step is sent by its enum name, so renaming a member changes the reported value.
    /// </summary>
    public static void Guide(GuideSingleEnum step) =>
        Send("activity_complete", () => [Activity("引导"), ("activity_param1", $"{step}")]);

    /// <summary>
    /// The tab being left goes into ui_name_last and the new one into ui_mode_last. The time is cut
    /// to a whole number.
    /// </summary>
    public static void DownUI(string ildType, string newType, float time, bool auto) => Send("ui_open", () =>
    [
        Ui("页签"), ("ui_name_last", ildType), ("ui_mode_last", newType), ("mode_difficulty", (int)time),
        ("mode_maxscore", Bit(auto)), .. Standing,
    ]);

    public static void ShopUI(string name, int number) => Send("element_use", () =>
        [Ui("商店"), ("element_name", name), ModeLevel, ("element_usetimes", number), ("user_level", ForeverFail)]);

    public static void ShopPackUI(string packKey, string downState, int rule) =>
        Send("ui_open", () => [Ui(packKey), ("ui_mode", downState), ("mode_level_error", rule), .. Standing]);

    public static void ShopPackUIClose(string packKey, string closeState) =>
        Send("ui_close", () => [Ui(packKey), ("ui_mode", closeState)]);

    public static void TempleUI(string type) => SendButton("神殿界面", type);

    /// <summary>
    /// The type serves as the screen name here, unlike in TempleUI, where it is the button on a
    /// fixed screen.
    /// </summary>
    public static void TempleUIDrawCards(string type, int number, int level) =>
        Send("element_result", () => [Ui(type), ("element_usetimes", number), ("element_type", $"{level}"), .. Standing]);

    /// <summary>
    /// Has no screen or activity name; the event is told apart by activity_step_new, which holds
    /// the prop.
    /// </summary>
    public static void TempleUIDrawCardsPityMax(int propID, int level) =>
        Send("activity_reward", () => [("activity_step_new", propID), ("activity_step_old", level), .. Standing]);

    public static void HeroCardUI(string type) => SendButton("英雄界面", type);

    public static void HeroCardUILevelUp(string type, string name) => SendButton("装备升级界面", type, name);

    public static void HeroCardUIGetProp(KitTypeEnum type) =>
        Send("element_result", () => [Ui(AcquirePanel), ("element_type", KitStatic.ToTypeString(type)), .. Standing]);

    /// <summary>The first hero is equipped before any level is loaded, and that is not the player's doing.</summary>
    public static void HeroCardUISuccess(int oldID, int newID)
    {
        if (!LevelManager.Instance.CurrentLevel.Exists())
            return;
        Send("activity_success", () =>
            [Activity("英雄切换"), ("activity_step_old", oldID), ("activity_step_old2", newID), .. Standing]);
    }

    /// <summary>
    /// Each pair is the amount used followed by the amount owned. The first pair fills the
    /// activity_step_old keys, the second the activity_step_new keys.
    /// </summary>
    public static void HeroCardUILevelSuccess(KitTypeEnum type, int level, int use1, int all1, int use2, int all2) =>
        SendUpgrade("装备升级", KitStatic.ToTypeString(type), level, (use1, all1), (use2, all2));

    public static void WeaponUIClickItem(string name) => SendButton("武器界面", name);

    public static void WeaponUILevelUp(WeaponEnum type, string act) => SendButton("武器升级界面", $"{(int)type}", act);

    /// <summary>
    /// element_type holds the weapon's number as text, while the hero's counterpart sends a type
    /// string under the same key.
    /// </summary>
    public static void WeaponUIGetProp(WeaponEnum type) =>
        Send("element_result", () => [Ui(AcquirePanel), ("element_type", $"{(int)type}"), .. Standing]);

    public static void WeaponUILevelUpSuccess(
        WeaponEnum type, int nextLevel, int useProp, int allProp, int useProp2, int allProp2) =>
        SendUpgrade("武器升级", $"{(int)type}", nextLevel, (useProp, allProp), (useProp2, allProp2));

    public static void CommonGetPropPanel(string type, string name) => SendButton(AcquirePanel, type, name);

    public static void CommonGetProp(IReadOnlyCollection<Prop>? list, string position)
    {
        // A null list and an empty one both end here with a warning, and no event is sent.
        if (list is not { Count: > 0 })
        {
            Log.Warning("【element_use】值为空不发送");
            return;
        }

        // Each stack becomes its type and number with a comma between them, and the stacks travel
        // together in one value.
        var items = Barred(list.Select(stack => $"{stack.PropType},{stack.Number}"));
        Send("element_use", () => [Ui("恭喜获得界面"), ("element_event", items), ("element_type", position), .. Standing]);
    }

    public static void CommonGetPropRepeat(int propID, int newPropID, int newCount) =>
        Send("item_use", () => [("item_id", propID), ("item_uid", newPropID), ("item_count", newCount), .. Standing]);

    public static void CommonGetPropSingle(int propID, int number, string key) =>
        Send("item_get", () => [("item_id", propID), ("item_count", number), ("item_game", key), .. Standing]);

    /// <summary>
    /// Already uses activity_step_old for the fail count, which is why UseMoney puts its second
    /// counter in activity_step_old2.
    /// </summary>
    private static (string, object?)[] Purse() =>
        [("item_count", GoldManager.Instance.Gold), ("activity_step_old", ForeverFail), ModeLevel, Fps];

    private static void SendButton(string screen, string button) =>
        Send("element_use", () => [Ui(screen), ("element_name", button), .. Standing]);

    /// <summary>
    /// The subject comes before the button. All arguments are strings, so swapping them would still
    /// compile and would exchange element_type and element_name.
    /// </summary>
    private static void SendButton(string screen, string subject, string button) =>
        Send("element_use", () => [Ui(screen), ("element_type", subject), ("element_name", button), .. Standing]);

    /// <summary>
    /// The kind of upgrade goes in as the parent activity and the upgraded item as the activity
    /// itself, so heroes' equipment and weapons can be told apart by the parent.
    /// </summary>
    private static void SendUpgrade(
        string kind, string subject, int level, (int Used, int Owned) first, (int Used, int Owned) second) =>
        Send("activity_reward", () =>
        [
            ("activity_father_name", kind), Activity(subject), ("mode_level_progress", level),
            ("activity_step_old", first.Used), ("activity_step_old2", first.Owned),
            ("activity_step_new", second.Used), ("activity_step_new2", second.Owned), .. Standing,
        ]);
}
