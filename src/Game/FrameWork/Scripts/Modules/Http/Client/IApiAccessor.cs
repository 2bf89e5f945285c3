namespace Brimvale.Http.Client;

/// <summary>What every endpoint object offers beside its operations.</summary>
public interface IApiAccessor
{
    Configuration Configuration { get; set; }

    string GetBasePath();

    /// <summary>Decides which finished exchanges are failures. With none, every answer is decoded.</summary>
    ExceptionFactory? ExceptionFactory { get; set; }
}
