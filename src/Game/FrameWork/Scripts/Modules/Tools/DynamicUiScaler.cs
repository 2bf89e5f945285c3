namespace Brimvale.Tool;

/// <summary>Makes the pages follow the width of a narrow screen and the height of a wide one.</summary>
public sealed class DynamicUiScaler : Component
{
    private const float WideAspect = 0.6f;

    /// <summary>1 to keep the reference height on a wide screen, 0 to keep the reference width on a narrow one.</summary>
    public static float MatchFor(float aspect) => aspect >= WideAspect ? 1 : 0;

    protected override void OnFirstFrame()
    {
        var screen = Scene.ScreenSize;
        var aspect = screen.X / screen.Y;
        Log.Info($"Screen Size: {screen.X}x{screen.Y}, Aspect: {aspect}");
        Node.Get<CanvasScaler>()!.Match = MatchFor(aspect);
    }
}
