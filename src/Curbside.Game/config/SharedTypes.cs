namespace Curbside.Game.Config;

/// <summary>Kinds of items and rewards; stored and sent as their numbers.</summary>
public enum ItemType
{
    Return = 0,
    ExtraWait = 1,
    DirBoard = 2,
    Heart = 3,
    Coin = 4,
    HeartInfinity15m = 5,
    HeartInfinity45m = 6,
    HeartInfinity1h = 7,
    HeartInfinity2h = 8,
    HeartInfinity4h = 9,
    HeartInfinity6h = 10,
    HeartInfinity12h = 11,
    HeartInfinity24h = 12,
    Max = 13,
}

/// <summary>Languages of the text tables; the member name is the table's file name.</summary>
public enum LanguageType
{
    ENG = 0,
    CHN = 1,
    JPN = 2,
    KOR = 3,
    IND = 4,
    SPA = 5,
    FRA = 6,
    ARA = 7,
    POR = 8,
    DEU = 9,
    ITA = 10,
}

/// <summary>Whether a bus skin is owned.</summary>
public enum LockState
{
    IsLock = 0,
    IsUnlock = 1,
}

/// <summary>Kind of an in-app purchase.</summary>
public enum RechargeType
{
    Normal = 0,
    NoAds = 1,
    DirectBuyItem = 2,
    SpecialOffer = 3,
    TicketVip = 4,
    DirectGift = 5,
}

/// <summary>Currency of the price table; the number is the price file's name.</summary>
public enum CurrencyType
{
    CNY = 0,
    USD = 1,
}

/// <summary>Which two units a countdown shows.</summary>
public enum TimeFormat
{
    DayHour = 0,
    HourMinute = 1,
    MinuteSecond = 2,
}

/// <summary>Offers and events the start-up dialog queue walks through, in order.</summary>
public enum MainActivityType
{
    NoAds = 0,
    SpecialOffer = 1,
    DirGift = 2,
    CollectAct = 3,
    Max = 4,
}

/// <summary>Sound clips, loaded from "Audio/" + member name.</summary>
public enum AudioType
{
    Bgm = 0,
    CommonClick = 1,
    ClickCanGo = 2,
    ClickCanNotGo = 3,
    OnBoard = 4,
    CarDiDi = 5,
    Win = 6,
    CarGo = 7,
    GetCoin = 8,
    CoinBells = 9,
    FinishOpen = 10,
    CrystalFlyDone = 11,
}
