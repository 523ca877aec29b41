namespace CrateConvoy.Game.Framework.Events;

// A key is broadcast without an argument unless its comment names one.

/// <summary>The application itself.</summary>
public enum GameEventType
{
    OnAppFocusChanged, // bool: has focus
}

/// <summary>The player starts a battle.</summary>
public enum LevelEventEnum { LevelStart }

/// <summary>The flow of a battle, from building to building.</summary>
public enum LevelEnemyEnum
{
    BuilderDeath, // int: building id
    BuilderNext,
    BoomAIPlayer, // bool
    SelfHeroMove, // Vector3
    ReadyStart,
    Start,
    EndGame,
    BoomAIPlayerGameing, // bool
    MissileFly, // Vector3
}

/// <summary>The steps that end a battle and clear it away.</summary>
public enum GameOverEnum { Start, ClearPool, Destroy, WinClearPool, BossClear }

/// <summary>An entity leaves the battle.</summary>
public enum EntityEnum
{
    ClearEntity, // Entity
}

/// <summary>The hero's vehicle is destroyed.</summary>
public enum SelfHeroDeath { Die }

/// <summary>Commands to the enemy buildings and the hero's vehicle.</summary>
public enum GMEvent
{
    OPEN_GM,
    ADD_ENEMY, // int: an AIPlayerEnum kind
    PAUSE_ENEMY,
    BOOM_BUILDER,
    FAST_FAIL,
    Continue_ENEMY,
}

/// <summary>The stack of crates and its editor.</summary>
public enum UIBoxGridEnum
{
    SelfHeroUpdateHeight, // float
    AddBox, // BoxData
    AddUIBox, // BoxData
    Sort,
    BoxEneityDeath, // BoxData
    BoxSelect, // SelfBox
    BackBoxSelect, // SelfBox
    PushData,
    IsAcitveUIBox, // bool
    DelBox, // BoxData
}

/// <summary>A battle card was taken.</summary>
public enum BuffCardEnum { Refresh }

/// <summary>Gold and energy gained in battle.</summary>
public enum BattingEnum
{
    AddGold, // BattingGoldData
    EnergyChange,
    AddGoldPush,
}

/// <summary>Experience gained in battle.</summary>
public enum BattingExpEnum
{
    AddExp, // int: experience
}

/// <summary>Balances and their flying coins.</summary>
public enum GoleEnum
{
    GoldChange,
    AddGold, // AddGoldData
    AddGoldAnim, // AddGoldData
    Despawn,
    GoldScale,
}

/// <summary>The inventory changed.</summary>
public enum PropEnum { Prop_Change }

/// <summary>The hero's kit changed; the hero's stats were worked out anew.</summary>
public enum HeroCardEnum { KitChange, KitChangeData }

/// <summary>A kit slot, or the chosen hero, changed.</summary>
public enum KitValueChange { KitChange, HeroChange }

/// <summary>A weapon was upgraded.</summary>
public enum Weapon2Enum { LevelChange }

/// <summary>The red dots of the bottom bar are out of date.</summary>
public enum BattleDownEnum { ResetDotRenderer }

/// <summary>A tutorial step was completed.</summary>
public enum GuideEnum
{
    StepCompleted, // GuideSingleEnum: the step
}

/// <summary>The temple's experience and its draw animation.</summary>
public enum TempleEnum { LevelExpChange, PlayStartAnim, PlayEndAnim }

/// <summary>A product was bought; the speed toggle is out of date.</summary>
public enum ShopedEvent { 购买成功, 刷新加速显示 }

/// <summary>The display language changed.</summary>
public enum RefreshLanguage { CHANGE_LANG }

/// <summary>An outside service is ready.</summary>
public enum SDKInitType
{
    InitSuccess, // SDKInitSuccessType: which service
}

/// <summary>The stored advertisement count changed.</summary>
public enum AdsEvent { 广告次数变化 }
