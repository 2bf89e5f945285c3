namespace Brimvale.Tool;

/// <summary>Shows a sequence of sprites on a picture, over and over.</summary>
public sealed class UIFrameAnimation : Component
{
    public Sprite[] frames = [];
    public float frameRate = 10;
    public Picture? image;

    private int currentFrame;
    private float timer;
    private bool isPlaying;

    public void Play()
    {
        image ??= Node.Get<Picture>();
        (currentFrame, timer, isPlaying) = (0, 0, true);
        if (frames.Length > 0)
            image?.Sprite = frames[0];
    }

    public void Stop() => isPlaying = false;

    protected override void OnFrame()
    {
        if (!isPlaying || frames.Length == 0)
            return;

        timer += Scene.Clock.Delta;
        if (timer < 1 / frameRate)
            return;

        // The excess is dropped, so a slow frame never skips a sprite.
        timer = 0;
        currentFrame = (currentFrame + 1) % frames.Length;
        image?.Sprite = frames[currentFrame];
    }
}
