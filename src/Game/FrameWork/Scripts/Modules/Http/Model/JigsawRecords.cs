namespace Brimvale.Http.Model;

/// <summary>The puzzles and piece requirements of a country.</summary>
[WireRecord]
public sealed partial class JigsawConfigDto
{
    [JsonProperty("exchangeMinimum")] public double? ExchangeMinimum { get; set; }
    [JsonProperty("newPieceNum")] public int? NewPieceNum { get; set; }
    [JsonProperty("pieceRequire")] public List<JigsawPieceRequireDto>? PieceRequire { get; set; }
    [JsonProperty("puzzle")] public List<JigsawPuzzleDto>? Puzzle { get; set; }
}

/// <summary>One piece requirement.</summary>
[WireRecord]
public sealed partial class JigsawPieceRequireDto
{
    [JsonProperty("loop")] public int? Loop { get; set; }
    [JsonProperty("value")] public int? Value { get; set; }
}

/// <summary>One puzzle and its reward.</summary>
[WireRecord]
public sealed partial class JigsawPuzzleDto
{
    [JsonProperty("id")] public int? Id { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("rewardDiamond")] public double? RewardDiamond { get; set; }
    [JsonProperty("star")] public int? Star { get; set; }
}

/// <summary>The player's jigsaw state.</summary>
[WireRecord]
public sealed partial class JigsawUserResDto
{
    [JsonProperty("openPieceCount")] public int? OpenPieceCount { get; set; }
    [JsonProperty("puzzleAccReward")] public double? PuzzleAccReward { get; set; }
    [JsonProperty("puzzleCurrReward")] public double? PuzzleCurrReward { get; set; }
    [JsonProperty("puzzles")] public Dictionary<string, int?>? Puzzles { get; set; }
    [JsonProperty("puzzlesRewarded")] public List<decimal?>? PuzzlesRewarded { get; set; }
    [JsonProperty("requestPieceCount")] public int? RequestPieceCount { get; set; }
    [JsonProperty("totalPoint")] public int? TotalPoint { get; set; }
}

/// <summary>Asks for a piece.</summary>
[WireRecord]
public sealed partial class JigsawRequestPieceReqDto
{
    [JsonProperty("point")] public int? Point { get; set; }
}

/// <summary>The counters after asking for a piece.</summary>
[WireRecord]
public sealed partial class JigsawRequestPieceResDto
{
    [JsonProperty("requestPieceCount")] public int? RequestPieceCount { get; set; }
    [JsonProperty("totalPoint")] public int? TotalPoint { get; set; }
}

/// <summary>An opened piece. Unlike the other records, it spells "ID" in capitals.</summary>
[WireRecord]
public sealed partial class JigsawOpenPieceResDto
{
    [JsonProperty("diamond")] public double? Diamond { get; set; }
    [JsonProperty("pieceID")] public int? PieceID { get; set; }
    [JsonProperty("puzzleID")] public int? PuzzleID { get; set; }
    [JsonProperty("puzzleValue")] public int? PuzzleValue { get; set; }
}

/// <summary>Opens a puzzle.</summary>
[WireRecord]
public sealed partial class JigsawOpenPuzzleReqDto
{
    [JsonProperty("puzzleId")] public int? PuzzleId { get; set; }
}

/// <summary>The reward of an opened puzzle.</summary>
[WireRecord]
public sealed partial class JigsawOpenPuzzleResDto
{
    [JsonProperty("addPuzzleDiamond")] public double? AddPuzzleDiamond { get; set; }
    [JsonProperty("puzzleCurrReward")] public double? PuzzleCurrReward { get; set; }
    [JsonProperty("puzzleId")] public int? PuzzleId { get; set; }
}

/// <summary>The diamonds given for the puzzle reward, and the balance after it.</summary>
[WireRecord]
public sealed partial class JigsawExchangePuzzleRewardResDto
{
    [JsonProperty("addDiamond")] public double? AddDiamond { get; set; }
    [JsonProperty("diamond")] public double? Diamond { get; set; }
}
