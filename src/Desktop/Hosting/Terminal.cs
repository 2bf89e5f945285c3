namespace Brimvale.Desktop.Hosting;

internal static class Terminal
{
    /// <summary>Writes the first line of a text to standard error.</summary>
    public static void Complain(string text) =>
        Console.Error.WriteLine($"plinthar: {string.Concat(text.TakeWhile(letter => !char.IsControl(letter)))}");
}
