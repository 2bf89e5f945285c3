namespace Brimvale.Design;

/// <summary>Which file each of the game's sounds plays.</summary>
internal static class SoundList
{
    /// <summary>
    /// The music of the home page starts as soon as the scene's tree comes to life; its file, by far the largest sound,
    /// is read on another thread from now on, while the pages are built.
    /// </summary>
    public static AudioSettings Settings()
    {
        var homeMusic = Clip("music");
        _ = Task.Run(() => homeMusic.Length);
        return Settings(Entry("music", homeMusic));
    }

    private static AudioSettings Settings(SoundItems homeMusic) => new(
        new Music { MainBGM = homeMusic, GameBGM = Entry("music") },
        new Sounds
        {
            buttonSound = Entry(nameof(Sounds.buttonSound)),
            fail = Entry(nameof(Sounds.fail)),
            revive = Entry(nameof(Sounds.revive)),
            obtianEnergy = Entry(nameof(Sounds.obtianEnergy)),
            loadLevel = Entry(nameof(Sounds.loadLevel)),
            selectBlock = Entry(nameof(Sounds.selectBlock)),
            fruitNotEnough = Entry(nameof(Sounds.fruitNotEnough)),
            royalLevelUP = Entry(nameof(Sounds.royalLevelUP)),
            royalLevelUnlock = Entry(nameof(Sounds.royalLevelUnlock)),
            fruitReward = Entry(nameof(Sounds.fruitReward)),
            placeBlock = Entry(nameof(Sounds.placeBlock)),
            clearBlock = Entry(nameof(Sounds.clearBlock)),
            comboBlock = Entry(nameof(Sounds.comboBlock)),
            levelComplete = Entry(nameof(Sounds.levelComplete)),
            gameStart = Entry(nameof(Sounds.gameStart)),
            chestCanReward = Entry(nameof(Sounds.chestCanReward)),
            awardEvent = Entry(nameof(Sounds.awardEvent)),
            getReward = Entry(nameof(Sounds.getReward)),
        });

    private static SoundItems Entry(string name) => Entry(name, Clip(name));

    private static SoundItems Entry(string name, SoundClip clip) => new() { note = name, soundList = [clip] };

    private static SoundClip Clip(string name) => new(Path.Combine(Scene.Current.Host.ContentDirectory, "sounds", name + ".wav"));
}
