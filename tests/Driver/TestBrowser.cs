/*
 * Records the addresses that the game opens, in order, and launches nothing.
 */
namespace Brimvale.Driver;

public sealed class TestBrowser : IBrowser
{
    public List<string> Opened { get; } = [];

    public void Open(string address) => Opened.Add(address);
}
