namespace Brimvale.Engine;

/// <summary>Where and how a graphic lands on the screen in one frame.</summary>
/// <param name="ToPixels">From the node's units to pixels, both with y running downwards.</param>
/// <param name="Area">The node's rectangle, in its own units.</param>
/// <param name="Bounds">The pixels that the graphic may touch, within its clip.</param>
/// <param name="RestScale">Pixels for each unit of a node that nothing scales.</param>
/// <param name="Fade">The soft edges of the clip that the graphic lies in.</param>
internal readonly record struct Placement(Matrix3x2 ToPixels, SKRect Area, SKRectI Bounds, float Opacity, float RestScale, EdgeFade Fade);

/// <summary>Thins what is drawn towards the top and the bottom of a clip. Pixels from the screen's top.</summary>
/// <param name="Top">The clip's top edge, where nothing is left.</param>
/// <param name="TopHeight">How far below it everything is whole again.</param>
internal readonly record struct EdgeFade(float Top, float TopHeight, float Bottom, float BottomHeight)
{
    public bool Touches(SKRectI bounds) =>
        (TopHeight > 0 && bounds.Top < Top + TopHeight) || (BottomHeight > 0 && bounds.Bottom > Bottom - BottomHeight);
}
