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

/// <summary>Sets a node up one way for each reading direction, where its neighbours do not all simply change sides.</summary>
internal sealed class ReadingSetup(Action<Node, bool> follow) : ReadingDirection
{
    protected override void Follow(bool isRightToLeft) => follow(Node, isRightToLeft);
}
