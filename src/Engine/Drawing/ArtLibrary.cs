namespace Brimvale.Engine;

/// <summary>The game's own pictures by name. A name is only ever looked up; it never becomes part of a path.</summary>
public sealed class ArtLibrary(string directory) : IDisposable
{
    private readonly Dictionary<string, Sprite> sprites =
        Directory.EnumerateFiles(directory, "*.svg").Select(Sprite.FromSvg).ToDictionary(sprite => sprite.Name);

    public Sprite this[string name] => Find(name) ?? throw new KeyNotFoundException($"There is no art named \"{name}\".");

    public Sprite? Find(string name) => sprites.GetValueOrDefault(name);

    public void Dispose()
    {
        foreach (var sprite in sprites.Values)
            sprite.Dispose();
    }
}
