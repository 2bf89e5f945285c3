/*
 * Picks the next clip of a sound from its list, by turns or at random, and keeps its place in the
 * list between calls.
 */
namespace Brimvale.Audio;

public enum SoundItemsPlayType
{
    /// <summary>In list order, over and over.</summary>
    ByIndex,
    Random,
}

/// <summary>One named sound: its clips and the rule for picking the next.</summary>
public sealed class SoundItems
{
    public string note = "";
    public bool isLoop;
    public SoundItemsPlayType soundItemsPlayType;
    public List<SoundClip>? soundList;

    /// <summary>
    /// Starts at -1 so that the first pick by turns is clip 0; three clips then give 0, 1, 2, 0.
    /// </summary>
    private int playIndex = -1;

    public SoundClip? GetSource()
    {
        switch (soundList)
        {
            case null or []:
                Log.Error("[SoundItems]: Sound list is empty or null" + note);
                return null;
            case [var only]:
                return only;
            case var _ when soundItemsPlayType == SoundItemsPlayType.Random:
                return soundList[Scene.Current.Random.Range(0, soundList.Count)];
            default:
                // The remainder uses the present count, so the index stays in range even if the
                // list has shrunk.
                playIndex = (playIndex + 1) % soundList.Count;
                return soundList[playIndex];
        }
    }
}
