namespace Brimvale.LocalServer.Accounts;

/// <summary>The two balances. The numbers are stored.</summary>
internal enum Currency
{
    Money = 0,
    Diamond = 1,
}
