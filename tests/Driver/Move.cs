namespace Brimvale.Driver;

/// <summary>The piece of a slot, put down with the top left corner of its shape on a cell.</summary>
public readonly record struct Move(int Slot, BoardPoint Corner);
