namespace Brimvale.Design;

/// <summary>Something that is set one way for a left-to-right language and as in a mirror for a right-to-left one.</summary>
internal abstract class ReadingDirection : Component
{
    protected override void OnActivated()
    {
        Scene.Localization.Changed += Follow;
        Follow();
    }

    protected override void OnDeactivated() => Scene.Localization.Changed -= Follow;

    protected abstract void Follow(bool isRightToLeft);

    private void Follow() => Follow(Scene.Localization.Language.IsRightToLeft);
}

/// <summary>Points an arrow forwards or backwards in the reading direction.</summary>
internal sealed class ReadingArrow(Picture picture, bool isForward) : ReadingDirection
{
    protected override void Follow(bool isRightToLeft) =>
        picture.Sprite = Kit.Art(isForward != isRightToLeft ? "arrow-right" : "arrow-left");
}

/// <summary>Docks a node as it is told, or on the other side in a right-to-left language.</summary>
internal sealed class ReadingDock(Vector2 anchor, float x, float y) : ReadingDirection
{
    protected override void Follow(bool isRightToLeft)
    {
        if (isRightToLeft)
            Node.Docked(anchor with { X = 1 - anchor.X }, -x, y);
        else
            Node.Docked(anchor, x, y);
    }
}
