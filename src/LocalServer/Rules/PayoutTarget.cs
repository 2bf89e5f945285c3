namespace Brimvale.LocalServer.Rules;

/// <summary>A wallet or bank on offer. The game names its icon after the organisation.</summary>
public sealed record PayoutTarget(
    string Org, string Name, string Type, string Fee, decimal Minimum, IReadOnlyList<PayoutTarget.Input> Inputs)
{
    /// <summary>One detail to fill in. Title, placeholder and note are localisation terms.</summary>
    public sealed record Input(string Kind, string Title, string Placeholder, string Note = "");
}
