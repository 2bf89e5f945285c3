namespace Brimvale.LocalServer.Rules;

/// <summary>The default country is for a device that names no region.</summary>
public sealed record AccountRules(string DefaultCountry, string EmailDomain, int OnlineReportSeconds);
