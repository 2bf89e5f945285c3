namespace Brimvale.LocalServer.Storage;

/// <summary>What an order is for. The numbers are stored.</summary>
internal enum OrderKind
{
    Money = 0,
    Diamond = 1,
    TopUp = 2,
}
