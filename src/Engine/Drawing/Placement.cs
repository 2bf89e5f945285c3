namespace Brimvale.Engine;

/// <summary>Where and how a graphic lands on the screen in one frame.</summary>
/// <param name="ToPixels">From the node's units to pixels, both with y running downwards.</param>
/// <param name="Area">The node's rectangle, in its own units.</param>
/// <param name="Bounds">The pixels that the graphic may touch, within its clip.</param>
/// <param name="RestScale">Pixels for each unit of a node that nothing scales.</param>
internal readonly record struct Placement(Matrix3x2 ToPixels, SKRect Area, SKRectI Bounds, float Opacity, float RestScale);
