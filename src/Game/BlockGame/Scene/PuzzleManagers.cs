namespace Brimvale.Design;

/// <summary>The puzzle's managers, which stay active between levels. The level's look hands them its nodes.</summary>
internal sealed class PuzzleManagers
{
    /// <summary>In pixels: any move that can be seen is followed, and a resting mouse costs nothing.</summary>
    private const float LeastMove = 1;

    // Read on another thread while the pages are built.
    private readonly Task<string[]> layouts = PuzzleTemplates.ReadLayouts();

    public PuzzleManagers() => Settings = PuzzleTemplates.Settings(layouts);

    public GameSetting Settings { get; }

    public GridManager Board { get; } = new();

    public BlockManager Pieces { get; } = new();

    public GuideManager Guide { get; } = new();

    /// <summary>Waits until every level's layout has been read, and throws what reading one threw.</summary>
    public void AwaitLayouts() => layouts.GetAwaiter().GetResult();

    public IEnumerable<Component> All(Node canvas) =>
    [
        new InputController(),
        new LevelManager(),
        new TargetManager(),
        new SceneObjectPool { gameSetting = Settings },
        new GameplayController { canvasRect = canvas, mainCamera = canvas.Scene.Camera, touchPossion = LeastMove },
        Board,
        Pieces,
        Guide,
    ];
}
