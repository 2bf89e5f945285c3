namespace Brimvale.LocalServer.Storage;

/// <summary>One page of a list, numbered from 1.</summary>
internal sealed record Page(int Number, int Size)
{
    public static readonly Page Everything = new(1, int.MaxValue);

    public int Offset => (int)Math.Min((Number - 1L) * Size, int.MaxValue);
}
