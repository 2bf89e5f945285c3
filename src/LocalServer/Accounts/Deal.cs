namespace Brimvale.LocalServer.Accounts;

/// <summary>What a started level handed out, kept so that its end can be checked against it.</summary>
internal sealed record Deal(int Level, Dictionary<int, int> Fruits, int AdMultiplier, int Magnification);
