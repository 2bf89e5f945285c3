namespace Brimvale.Services;

/// <summary>What the game asks of the device beyond the engine. The program and the tests each bring their own.</summary>
public sealed record Phone
{
    private static Phone? current;

    public static Phone Current => current ?? throw new InvalidOperationException("No game is running.");

    public required IBrowser Browser { get; init; }

    internal static void Install(Phone? phone) => current = phone;
}
