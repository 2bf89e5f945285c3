namespace Brimvale.Engine;

/// <summary>A component whose content gives its node a size when the designer has set none.</summary>
internal interface IHasContentSize
{
    Vector2 Measure(float maxWidth);
}
