namespace Brimvale.SoundStudio;

/// <summary>Everything the game can play, under the name of its file.</summary>
public static class Studio
{
    public static IEnumerable<(string Name, double[] Samples)> RenderAll() =>
        Effects.RenderAll().Append(("music", Music.Render()));
}
