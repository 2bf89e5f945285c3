namespace Brimvale.Game;

/// <summary>Polls the first finger or the left mouse button for the board, and reports its screen position in pixels.</summary>
public sealed class InputController : SceneSingleton<InputController>
{
    private const float LeastTravel = 0.01f;

    /// <summary>While it is off, nothing is polled.</summary>
    public bool inputEnabled = true;

    /// <summary>Where the current touch began.</summary>
    private Vector2 touchPosCache;

    public event Action<Vector2>? OnTouchBegin;

    public event Action<Vector2>? OnTouchMove;

    public event Action<Vector2>? OnTouchEnd;

    public event Action<Vector2>? OnTouchCancel;

    public Vector2 GetTouchPosition() => Scene.Input.Pointer.Position;

    public void SetInputEnabled(bool enabled) => inputEnabled = enabled;

    public bool IsInputEnabled() => inputEnabled;

    /// <summary>A finger that has been lifted is over nothing.</summary>
    public bool IsPointerOverUI() => Scene.Input is { Pointer: { IsTouch: false } or { IsHeld: true }, IsPointerOverWidget: true };

    protected override void OnFrame()
    {
        if (inputEnabled)
            HandleTouchInput();
    }

    private void HandleTouchInput()
    {
        var (pointer, position) = (Scene.Input.Pointer, GetTouchPosition());
        if (pointer.WentDown)
        {
            touchPosCache = position;
            OnTouchBegin?.Invoke(position);
        }

        if (pointer is { IsHeld: true } and ({ IsTouch: false } or { Moved: true }))
        {
            if (Vector2.Distance(touchPosCache, position) > LeastTravel)
                OnTouchMove?.Invoke(position);
            else
                LogTool.Log("距离太短", LogTool.LogLevel.Warning);
        }

        if (pointer.WentUp)
            OnTouchEnd?.Invoke(position);
        if (pointer.WasCancelled)
            OnTouchCancel?.Invoke(position);
    }
}
