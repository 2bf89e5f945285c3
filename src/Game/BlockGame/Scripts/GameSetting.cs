namespace Brimvale.Game;

/// <summary>What the puzzle is made from: its layouts, templates and sprites.</summary>
public sealed class GameSetting
{
    // Level Configs

    /// <summary>Entry n - 1 is the layout text of level n.</summary>
    public required List<Lazy<string>?> levelConfig;

    // UI Elements

    /// <summary>The layouts name pieces by their place in this list.</summary>
    public required List<Template<Block>> blockTemplates;

    public required Template<GameCell> gameCellTemplate;
    public required Template<BlockCell> blockCellTemplate;
    public required Template<FruiteCell> fruitCellTemplate;
    public required Template<AdButton> adButtonTemplate;
    public required Template guideBoundTemplate;

    /// <summary>Entry k - 1 is the fruit of kind k.</summary>
    public required List<Sprite> fruitSprites;

    /// <summary>The faces of squares.</summary>
    public required List<Sprite> clockSprites;

    // UI

    /// <summary>The scale of a piece that waits in its slot.</summary>
    public required float blockScale;

    // Partical

    public required Template fruitParticalTemplate;
}
