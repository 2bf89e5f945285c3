namespace Brimvale.Http.Client;

/// <summary>The configuration shared by every endpoint object that was given none of its own.</summary>
public class GlobalConfiguration : Configuration;
