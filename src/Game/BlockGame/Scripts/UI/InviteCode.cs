namespace Brimvale.UI;

/// <summary>An invitation, as something outside the game puts it on the clipboard: a JSON object with these two members.</summary>
public sealed record InviteCode(string? game, string? code);
