namespace Brimvale.Engine;

/// <summary>Shows a value from 0 to 1 by stretching a node over that share of its parent.</summary>
public sealed class Bar(Node fill) : Component
{
    /// <summary>The least share that shows a value above 0, so that a rounded fill keeps its shape.</summary>
    public float LeastShare { get; init; }

    /// <summary>Kept within 0 to 1; what is not a number counts as 0.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Show();
        }
    }

    internal override void OnAdded() => Show();

    private void Show()
    {
        fill.SetActive(Value > 0);
        fill.Anchors = new Rect(Vector2.Zero, new Vector2(Math.Max(Value, LeastShare), 1));
    }
}
