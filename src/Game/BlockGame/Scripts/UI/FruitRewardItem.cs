namespace Brimvale.UI;

/// <summary>One kind of fruit on the result page, with the amount that it brings.</summary>
public sealed class FruitRewardItem : Component
{
    public Picture fruitSprite = null!;
    public Label fruitText = null!;
}
