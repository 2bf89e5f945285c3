namespace Brimvale.Http.Model;

/// <summary>The notice of a region; empty when there is none.</summary>
[WireRecord]
public sealed partial class NoticeResDto
{
    [JsonProperty("notice")] public string? Notice { get; set; }
}

/// <summary>The pause between two cash-out notices in seconds, from MinInterval up to but not including MaxInterval.</summary>
[WireRecord]
public sealed partial class NoticeConfigResDto
{
    [JsonProperty("maxInterval")] public decimal? MaxInterval { get; set; }
    [JsonProperty("minInterval")] public decimal? MinInterval { get; set; }
    [JsonProperty("start")] public decimal? Start { get; set; }
}

/// <summary>One contact channel, such as "gmail".</summary>
[WireRecord]
public sealed partial class GameContactDto
{
    [JsonProperty("channel")] public string? Channel { get; set; }
    [JsonProperty("contact")] public string? Contact { get; set; }
}

/// <summary>All contact channels.</summary>
[WireRecord]
public sealed partial class GameContactsRespDto
{
    [JsonProperty("contacts")] public List<GameContactDto>? Contacts { get; set; }
}

/// <summary>The contact text of one channel.</summary>
[WireRecord]
public sealed partial class GameContactRespDto
{
    [JsonProperty("contact")] public string? Contact { get; set; }
}
