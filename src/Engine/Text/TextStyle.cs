namespace Brimvale.Engine;

public enum TextAlign
{
    Centre,

    /// <summary>Left, or right in a language that is written from the right.</summary>
    Start,
    Left,
    Right,
}

/// <summary>How a text is set.</summary>
/// <param name="Size">The font size, which shrinks when the text would not fit.</param>
public sealed record TextStyle(float Size, SKColor Color)
{
    public bool Bold { get; init; } = true;

    public SKColor? Outline { get; init; }

    public TextAlign Align { get; init; }

    /// <summary>False keeps the text on one line.</summary>
    public bool Wraps { get; init; }

    /// <summary>The text is of a kind, such as a player's name, that may be cut short when shrinking is not enough.</summary>
    public bool MayBeCut { get; init; }

    /// <summary>
    /// The box grows to hold the marks that reach beyond the lines, as Burmese ones do, for a text that another is set
    /// close above or below. A text whose letters stay within its lines keeps its size.
    /// </summary>
    public bool HoldsMarks { get; init; }
}
