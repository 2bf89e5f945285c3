using System.Globalization;

namespace Brimvale.Engine;

/// <summary>A line being edited, with its caret and selection. The caret only ever stands between whole characters.</summary>
internal sealed class TextBuffer
{
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public string Selected => Text[SelectionStart..SelectionEnd];

    /// <summary>Every place where the caret can stand.</summary>
    public IEnumerable<int> Stops => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    public int PreviousStop => Stops.LastOrDefault(stop => stop < Caret);

    public int NextStop => Stops.FirstOrDefault(stop => stop > Caret, Text.Length);

    public void MoveTo(int index, bool select)
    {
        Caret = index;
        if (!select)
            anchor = index;
    }

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    /// <summary>Puts as much of a text in place of the selection as the length limit allows.</summary>
    public void Replace(string text, int maxLength = int.MaxValue)
    {
        var room = Math.Max(0, maxLength - Text.Length + Selected.Length);
        if (text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(stop => stop <= room)];

        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length, select: false);
    }

    /// <summary>Removes the selection or, without one, what lies between the caret and an index.</summary>
    public void EraseTo(int index)
    {
        if (anchor == Caret)
            MoveTo(index, select: true);
        Replace("");
    }
}
