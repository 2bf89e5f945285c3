namespace Brimvale.LocalServer.Storage;

/// <summary>Why a balance changed. The numbers are stored, and the game shows each as the term "log_" and the number.</summary>
internal enum Reason
{
    LineBonus = 1,
    DailyTask = 2,
    VideoTask = 3,
    Chest = 4,
    RoyalPass = 5,
    InviteAccepted = 6,
    HelperIncome = 7,
    RedeemCode = 8,
    CashOut = 9,
    TopUp = 10,
    Adjustment = 11,
}
