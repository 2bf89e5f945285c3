namespace Brimvale.Design;

/// <summary>Honey tiles that sweep over the whole node from its lower left corner, and vanish in the same order.</summary>
internal sealed class TileWall : Component
{
    private const int Columns = 6;

    /// <summary>The share of a sweep that one tile takes to grow or vanish.</summary>
    private const float TileShare = 0.4f;

    private const int TilesPerFruit = 7;

    private readonly List<(Node Tile, Node Grout, float Lag)> tiles = [];

    /// <summary>Starts from wherever each tile stands, so it can turn a clearing around.</summary>
    public Tween Build(float seconds) => Sweep(to: 1, seconds);

    public Tween Clear(float seconds) => Sweep(to: 0, seconds);

    private Sequence Sweep(float to, float seconds)
    {
        if (tiles.Count == 0)
            LayTiles();

        var sweep = new Sequence();
        foreach (var (tile, grout, lag) in tiles)
        {
            sweep.With(new Sequence()
                .Wait(lag * (1 - TileShare) * seconds)
                .Then(tile.ScaleTo(to, TileShare * seconds).Eased(to > 0 ? Ease.OutBack : Ease.InQuad))
                .With(grout.ScaleTo(to, TileShare * seconds).Eased(to > 0 ? Ease.InQuad : Ease.OutCubic)));
        }

        return sweep;
    }

    // Only now is the screen's shape known.
    private void LayTiles()
    {
        var side = Node.Size.X / Columns;
        var rows = (int)MathF.Ceiling(Node.Size.Y / side);
        string[] fruits = [.. Kit.EffectArt.Take((int)EffectType.Fruit1..(int)EffectType.Energy)];
        var (groutLayer, tileLayer) = (Kit.Group(), Kit.Group());
        for (var i = 0; i < rows * Columns; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var place = new Vector2(column - (Columns - 1) / 2f, row - (rows - 1) / 2f) * side;
            var tile = Kit.Picture("tile", side);
            if ((3 * row + column) % TilesPerFruit == 0)
                tile.With(Kit.Picture(fruits[row % fruits.Length], side * 0.76f).At(Anchor.Centre, y: side * 0.05f));

            // A little larger than its tile, so that no seam lets the page behind show through.
            var grout = Kit.Panel(Theme.Ink).Sized(side + 8);
            groutLayer.With(grout.At(Anchor.Centre, place.X, place.Y).Scaled(0));
            tileLayer.With(tile.At(Anchor.Centre, place.X, place.Y).Scaled(0));
            tiles.Add((tile, grout, (float)(row + column) / (rows + Columns - 2)));
        }

        Node.With(groutLayer, tileLayer);
    }
}
