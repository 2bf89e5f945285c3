namespace Brimvale.Design;

/// <summary>The puzzle's managers, which stay active between levels. The level's look hands them its nodes.</summary>
internal sealed class PuzzleManagers
{
    /// <summary>In pixels: any move that can be seen is followed, and a resting mouse costs nothing.</summary>
    private const float LeastMove = 1;

    public GameSetting Settings { get; } = PuzzleTemplates.Settings();

    public GridManager Board { get; } = new();

    public BlockManager Pieces { get; } = new();

    public GuideManager Guide { get; } = new();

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
