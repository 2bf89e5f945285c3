namespace Brimvale.Services;

public interface IBrowser
{
    /// <summary>Opens a web page. An address that is not http or https is not opened.</summary>
    void Open(string address);
}
