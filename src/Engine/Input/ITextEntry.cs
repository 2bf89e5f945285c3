namespace Brimvale.Engine;

/// <summary>The system's text entry: an on-screen keyboard or an input method.</summary>
public interface ITextEntry
{
    /// <param name="field">The field being edited, in screen pixels from the lower left corner.</param>
    void Begin(Rect field);

    void End();
}
