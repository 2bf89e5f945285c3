/*
 * Repaints a button's face whenever the button changes state or Hue is assigned. Both paths end in
 * Show, which works everything out afresh from Hue, so no tint or offset builds up. Assigning Hue
 * paints at once, even before OnCreated subscribes, so the face must already have its Box.
 */
namespace Brimvale.Design;

/// <summary>Draws a raised button's states: it brightens under the mouse, sinks when pressed and greys when disabled.</summary>
public sealed class ButtonLook(Button button, Node face) : Component
{
    private const float Sink = 8;
    private const float Brightening = 0.16f;

    public Hue Hue
    {
        get;
        set
        {
            field = value;
            Show(button.State);
        }
    }

    protected override void OnCreated()
    {
        button.StateChanged += Show;
        Show(button.State);
    }

    private static SKColor Brighter(SKColor color)
    {
        // Goes 16% of the way to 255 and drops the fraction: 100 gives 124, and 255 stays 255.
        static byte Lift(byte channel) => (byte)float.Lerp(channel, byte.MaxValue, Brightening);
        return new SKColor(Lift(color.Red), Lift(color.Green), Lift(color.Blue));
    }

    private void Show(ButtonState state)
    {
        var hue = state switch
        {
            ButtonState.Disabled => Theme.Grey,
            ButtonState.Hovered => Hue with { Top = Brighter(Hue.Top), Bottom = Brighter(Hue.Bottom) },
            _ => Hue,
        };
        // When pressed, the face drops by 8 and the lip shrinks from 12 to 4, so together they
        // still span 12.
        var sink = state == ButtonState.Pressed ? Sink : 0;

        var box = face.Get<Box>()!;
        (box.Color, box.BottomColor, box.LipColor, box.LipDepth) = (hue.Top, hue.Bottom, hue.Lip, Kit.LipDepth - sink);
        face.AnchoredPosition = new Vector2(0, -sink);
        // Labels without an outline are passed over, or they would gain one.
        foreach (var label in face.GetAll<Label>().Where(label => label.Style.Outline is not null))
            label.Style = label.Style with { Outline = hue.Lip };
    }
}
