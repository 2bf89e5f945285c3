/*
 * Groups the game's sounds into music and effects, each a set of named slots. AudioSettings hands
 * out the same two objects it was given, so a slot assigned later is seen by all who hold them. A
 * slot's SoundItems picks the clip to play.
 */
namespace Brimvale.Audio;

public enum AudioType
{
    Music,
    Sound,
}

/// <summary>All that the game can play.</summary>
public sealed class AudioSettings(Music music, Sounds sounds)
{
    /// <summary>音乐列表</summary>
    public Music Music => music;

    /// <summary>音效列表</summary>
    public Sounds Sounds => sounds;
}

public sealed class Music
{
    public SoundItems? MainBGM;
    public SoundItems? GameBGM;
}

/// <summary>
/// A slot may be null, which differs from a SoundItems with no clips: that one logs an error and
/// returns null from GetSource.
/// </summary>
public sealed class Sounds
{
    public SoundItems? buttonSound;
    public SoundItems? fail;
    public SoundItems? revive;
    public SoundItems? obtianEnergy;
    public SoundItems? loadLevel;
    public SoundItems? selectBlock;
    public SoundItems? fruitNotEnough;
    public SoundItems? royalLevelUP;
    public SoundItems? royalLevelUnlock;
    public SoundItems? fruitReward;
    public SoundItems? placeBlock;
    public SoundItems? clearBlock;
    public SoundItems? comboBlock;
    public SoundItems? levelComplete;
    public SoundItems? gameStart;
    public SoundItems? chestCanReward;
    public SoundItems? awardEvent;
    public SoundItems? getReward;
}
