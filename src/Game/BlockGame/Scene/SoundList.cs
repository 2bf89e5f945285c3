namespace Brimvale.Design;

/// <summary>Which file each of the game's sounds plays.</summary>
internal static class SoundList
{
    public static AudioSettings Settings() => new(
        new Music { MainBGM = Entry("music"), GameBGM = Entry("music") },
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

    private static SoundItems Entry(string name) => new()
    {
        note = name,
        soundList = [new SoundClip(Path.Combine(Scene.Current.Host.ContentDirectory, "sounds", name + ".wav"))],
    };
}
