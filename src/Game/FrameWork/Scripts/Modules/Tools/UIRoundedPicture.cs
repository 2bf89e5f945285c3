using SkiaSharp;

namespace Brimvale.Tool;

/// <summary>A picture cut to a circle or to rounded corners. Its shape is a mesh around the node's pivot.</summary>
public sealed class UIRoundedPicture : Picture
{
    public bool forceCircle = true;
    public float cornerRadius = 40;

    /// <summary>Segments in each corner.</summary>
    public int smoothness = 8;

    /// <summary>A point of the mesh, with the point of the picture, 0 to 1, that it shows.</summary>
    public readonly record struct Vertex(Vector2 Position, Vector2 TexturePoint);

    /// <summary>Three bands and four corner fans; each three indices are one triangle.</summary>
    public (List<Vertex> Vertices, List<int> Triangles) BuildMesh(Vector2 size)
    {
        var (vertices, triangles) = (new List<Vertex>(), new List<int>());
        var (a, b) = (size.X / 2, size.Y / 2);
        var r = forceCircle ? Math.Min(a, b) : Math.Clamp(cornerRadius, 0, Math.Min(a, b));

        AddBand(r - a, -b, a - r, b);
        AddBand(-a, r - b, r - a, b - r);
        AddBand(a - r, r - b, a, b - r);
        AddFan(new Vector2(r - a, r - b), 180);
        AddFan(new Vector2(r - a, b - r), 90);
        AddFan(new Vector2(a - r, b - r), 0);
        AddFan(new Vector2(a - r, r - b), 270);
        return (vertices, triangles);

        int Add(Vector2 position)
        {
            vertices.Add(new Vertex(position, position / size + new Vector2(0.5f)));
            return vertices.Count - 1;
        }

        void AddBand(float x0, float y0, float x1, float y1)
        {
            int[] corner = [Add(new(x0, y0)), Add(new(x0, y1)), Add(new(x1, y1)), Add(new(x1, y0))];
            triangles.AddRange(corner[0], corner[1], corner[2], corner[0], corner[2], corner[3]);
        }

        void AddFan(Vector2 centre, float startDegrees)
        {
            var hub = Add(centre);
            for (var i = 0; i <= smoothness; i++)
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(startDegrees + i * 90f / Math.Max(1, smoothness)));
                var rim = Add(centre + new Vector2(cos, sin) * r);
                if (i > 0)
                    triangles.AddRange(hub, rim - 1, rim);
            }
        }
    }

    private (Vector2 Size, bool Circle, float Radius, int Smoothness) outlined;
    private SKPath? outline;

    protected override void Draw(Painter painter, SKRect area)
    {
        painter.Canvas.ClipPath(Outline(new Vector2(area.Width, area.Height)), antialias: true);
        base.Draw(painter, area);
    }

    protected override void OnDestroyed() => outline?.Dispose();

    // The triangles are filled as one path: that gives the outline a smooth edge and leaves no seams between them. It is
    // made again only for another size or shape, as merging the triangles costs more than drawing the picture.
    private SKPath Outline(Vector2 size)
    {
        var wanted = (size, forceCircle, cornerRadius, smoothness);
        if (outline is not null && outlined == wanted)
            return outline;

        var (vertices, triangles) = BuildMesh(size);
        using var builder = new SKPathBuilder();
        foreach (var triangle in triangles.Chunk(3))
            builder.AddPoly(Array.ConvertAll(triangle, i => new SKPoint(vertices[i].Position.X, -vertices[i].Position.Y)));

        var shape = builder.Detach();
        var merged = shape.Simplify();
        if (merged is not null)
            shape.Dispose();
        outline?.Dispose();
        (outline, outlined) = (merged ?? shape, wanted);
        return outline;
    }
}
