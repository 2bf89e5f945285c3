namespace Brimvale.Desktop.Hosting;

internal static class WebAddress
{
    /// <summary>None unless the text is a whole http or https address.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
