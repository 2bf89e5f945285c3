namespace Brimvale.Desktop.Hosting;

internal static class WebAddress
{
    /// <summary>None unless the text is a whole http or https address.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>The address in the form to which the paths of operations are added.</summary>
    public static string? ParseOrigin(string? text) => Parse(text)?.AbsoluteUri.TrimEnd('/');
}
