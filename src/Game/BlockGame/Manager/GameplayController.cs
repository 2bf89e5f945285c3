using System.Globalization;

namespace Brimvale.Game;

/// <summary>The play of a level. This file starts, loads and stops one; the others hold touch, clearing and the outcome.</summary>
public sealed partial class GameplayController : SceneSingleton<GameplayController>
{
    private const int RevivesPerGame = 10;
    private const int TutorialLevel = 1;

    /// <summary>Play is on: pieces can be moved, and the goal is tested.</summary>
    public bool startFlag;

    /// <summary>The level has been completed or has failed.</summary>
    public bool endFlag;

    /// <summary>
    /// Lives from a level's loading until it is stopped or unloaded. Whatever a level does later is tied to this
    /// object, so that none of it reaches the home page or the next level.
    /// </summary>
    private Node levelLife = new();

    /// <summary>From a game's start to its stop, the time in which the lines that it clears wait for the stop's credit.</summary>
    private bool isGameOpen;

    /// <summary>Ends when every line credit sent so far has been answered.</summary>
    private Task lineCredits = Task.CompletedTask;

    private static GameSetting Settings => GameManager.Instance.gameConfig!;

    private static GridManager Board => GridManager.Instance;

    private static BlockManager Pieces => BlockManager.Instance;

    private static GuideManager Guide => GuideManager.Instance;

    private static TargetManager Targets => TargetManager.Instance;

    /// <summary>Ends when the server has told the player's line count; it does not wait for the transition.</summary>
    public async Task StartGame()
    {
        isGameOpen = true;
        UIController.ShowPage<LoadingLevelUI>().SetCallBack(SwitchToLevel, () => UIController.ShowPage<TargetUI>());
        await ApiController.Instance.TavikControllerComposeCount();
    }

    /// <summary>Ends when the server has credited the game's lines; it does not wait for the transition.</summary>
    /// <param name="onComplete">Runs once the home page is shown.</param>
    public async Task StopGame(Action? onComplete = null)
    {
        isGameOpen = false;
        EndLevelLife();
        HideLevelPages();
        UIController.GetPage<BusPointEffectUI>().CreditNow();
        UIController.ShowPage<LoadingLevelUI>().SetCallBack(() => ReturnHome(onComplete), null);
        await CreditLines();
    }

    /// <summary>
    /// Before the program ends: a level won and not yet claimed is claimed as its plain claim does it, without the advert;
    /// any other game under way stops as its quit stops it, so that the server credits the lines that the player has seen
    /// paid. Credits already sent are awaited. Ends at once when there is nothing to tell the server.
    /// </summary>
    public Task StopBeforeExit()
    {
        // The claim or the stop comes first, so that the credits awaited include any that it sends at once.
        if (UIController.GetPage<PassLevelUI>().IsPageDisplayed)
        {
            // The lines go out with the level's end, not after its answer: the wait at exit has no room for two round trips.
            var claim = UIController.GetPage<PassLevelUI>().ClaimBeforeExit();
            CreditLines().Forget();
            return Task.WhenAll(claim, lineCredits);
        }

        return isGameOpen ? Task.WhenAll(StopGame(), lineCredits) : lineCredits;
    }

    public void LoadLevel()
    {
        UnLoadLevel();
        LoadLevelFunction().Forget();
    }

    public async Task LoadLevelFunction()
    {
        var life = levelLife = new Node();
        var layout = DataManager.LevelLoadNum;
        var isGuide = layout <= TutorialLevel;
        endFlag = false;
        if (isGuide)
            Guide.StartGuide();
        else
            UIController.GetPage<GameUI>().UpdateLevelNum();
        Pieces.ClearCurrentBlock();
        LevelManager.Instance.LoadLevel(layout);

        var goal = await ApiController.Instance.TavikGameControllerStartLevel(GameData.Instance.UserLevel.Value);
        if (!life.IsLive() || goal is null || ReadTargets(goal.Fruits) is not { } fruits)
            return;

        Targets.SetTargets(fruits, Whole(goal.PassNum ?? 0), Whole(goal.AdMultiplier ?? 1), Whole(goal.FruitMagnification ?? 1));
        Board.CreateGamePanel();
        Pieces.CreateInitialBlocks();
        if (isGuide)
        {
            Pieces.CreateGuideBlocks();
            Guide.ShowGuideAnimation(0, Pieces.preBlocks[0]!);
        }
        else
        {
            Pieces.CreatePreBlocks();
        }

        startFlag = true;
        InputController.Instance.inputEnabled = true;
    }

    public void UnLoadLevel()
    {
        EndLevelLife();
        Board.ClearGrid();
        Pieces.ClearPreBlocks();
        Pieces.ClearGameBlocks();
        Pieces.ClearAllHighLight();
        Guide.ResetGuide();
    }

    public Sprite GetClockSprite(int colorIndex) => Settings.clockSprites[colorIndex < Settings.clockSprites.Count ? colorIndex : 0];

    public Sprite RandomClockSprite() => RandomClockSprite(out _);

    public Sprite RandomClockSprite(out int colorIndex) => GetClockSprite(colorIndex = 0);

    /// <param name="fruitIndex">A fruit kind; kinds count from 1.</param>
    public Sprite GetFruitSprite(int fruitIndex) => Settings.fruitSprites[fruitIndex - 1];

    protected override void OnFirstFrame() => SubscribeEvents();

    protected override void OnDestroyed() => UnSubscribeEvents();

    private static int Whole(decimal number) => int.CreateSaturating(number);

    /// <summary>None when the server names a fruit that the game does not have.</summary>
    private static List<Target>? ReadTargets(List<TavikGameFruitTypeDto>? fruits)
    {
        var targets = new List<Target>();
        foreach (var fruit in fruits ?? [])
        {
            if (!int.TryParse(fruit?.Type, CultureInfo.InvariantCulture, out var kind)
                || kind < 1 || kind > Settings.fruitSprites.Count)
            {
                LogTool.Log("Unknown fruit kind: " + fruit?.Type, LogTool.LogLevel.Error);
                return null;
            }

            targets.Add(new Target { kind = kind, count = Whole(fruit.Count ?? 0) });
        }

        return targets;
    }

    // A level can end under the quit prompt, so even its result may be up when the player leaves.
    private static void HideLevelPages()
    {
        UIController.HidePage<TargetUI>();
        UIController.HidePage<GameFruitBonusUI>();
        UIController.HidePage<ComboUI>();
        UIController.HidePage<PassLevelUI>();
        UIController.HidePage<ReviveUI>();
        UIController.HidePage<FailUI>();
    }

    private void SwitchToLevel()
    {
        UIController.ShowPage<GameUI>();
        UIController.GetPage<TopUserInfoUI>().InitPage(false);
        UIController.GetPage<ReviveUI>().leftReviveCount = RevivesPerGame;
        UIController.HidePage<MainUI>();
        LoadLevel();
        (combCount, isClear) = (0, false);
    }

    private void ReturnHome(Action? onComplete)
    {
        UnLoadLevel();
        UIController.GetPage<TopUserInfoUI>().InitPage(true);
        UIController.ShowPage<MainUI>();
        UIController.HidePage<GameUI>();
        onComplete?.Invoke();
    }

    /// <summary>Has the server credit the lines that no credit under way carries; ends when it has answered.</summary>
    private Task CreditLines()
    {
        // Lines that an earlier credit still carries are not sent again: the server would pay them twice.
        if (GameData.Instance.LinesToSend is not (> 0 and var lines))
            return Task.CompletedTask;

        var credit = ApiController.Instance.ClientConfigControllerClient(lines);
        lineCredits = Task.WhenAll(lineCredits, credit);
        return credit;
    }

    private void EndLevelLife()
    {
        levelLife.Destroy();
        StopAllRoutines();
    }

    /// <summary>A call in real time that is dropped if the level is gone by then.</summary>
    private void Later(float seconds, Action call) => Tween.After(seconds, call).InRealTime().For(levelLife);

    private void SubscribeEvents()
    {
        var input = InputController.Instance;
        input.OnTouchBegin += OnTouchBegin;
        input.OnTouchMove += OnTouchMove;
        input.OnTouchEnd += OnTouchEnd;
        input.OnTouchCancel += OnTouchCancel;
        Guide.OnGuideComplete += OnLevelComplete;
    }

    private void UnSubscribeEvents()
    {
        if (InputController.Exists())
        {
            var input = InputController.Instance;
            input.OnTouchBegin -= OnTouchBegin;
            input.OnTouchMove -= OnTouchMove;
            input.OnTouchEnd -= OnTouchEnd;
            input.OnTouchCancel -= OnTouchCancel;
        }

        if (GuideManager.Exists())
            Guide.OnGuideComplete -= OnLevelComplete;
    }
}
