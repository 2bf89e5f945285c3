/*
 * Drains the system's event queue once per ReadEvents call and posts what the game understands to
 * its input. Closings and changes to the window's picture are dealt with on the spot, and the rest
 * goes through Translate, which yields null for events to drop. Mouse and Finger share firstFinger
 * and isMouseHeld, so that whichever presses first keeps the one pointer until it lets go.
 * Positions reach the game in screen coordinates, converted by the letterbox.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Brimvale.Desktop.Window;

// From the system's events to the game's. The left mouse button and the first finger are the one pointer.
internal sealed unsafe partial class GameWindow
{
    /// <summary>
    /// Left of and above the screen's origin, so a mouse that has left the window no longer points
    /// at anything in it.
    /// </summary>
    private static readonly Vector2 Outside = new(-1, -1);

    /// <summary>
    /// Null while no finger is the pointer; while it is set, mouse events are dropped.
    /// </summary>
    private SDL_FingerID? firstFinger;
    private bool isMouseHeld;
    /// <summary>
    /// Kept because losing the focus brings no position, yet the cancel it causes needs one.
    /// </summary>
    private Vector2 mousePosition;

    /// <summary>How often the player has closed the window.</summary>
    public int Closings { get; private set; }

    public bool IsClosed => Closings > 0;

    /// <summary>Hands over all that has happened since the last call.</summary>
    /// <param name="input">None to drop the pointer and the keyboard, and see only closings.</param>
    public void ReadEvents(Input? input)
    {
        X11PressCopies.Start();
        SDL_Event happened;
        // Translate runs even when there is no input to post to, so the held button and the first
        // finger stay in step with the system while events are being dropped.
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type == SDL_EVENT_QUIT)
                Closings++;
            else if (happened.Type == SDL_EVENT_WINDOW_EXPOSED)
                SendWhole();
            else if (happened.Type == SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
                ForgetTarget();
            else if (Translate(happened) is { } translated)
                input?.Post(translated);
        }
    }

    private static KeyEvent? Translate(SDL_KeyboardEvent pressed)
    {
        // AltGr arrives as Ctrl with Alt on some systems, and types a letter.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        var isCommand = (pressed.mod & command) != 0 && (pressed.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        // Letters count only with the command key held. A plain A gives null here and reaches the
        // game as a text event instead.
        EditKey? key = pressed.key switch
        {
            SDL_Keycode.SDLK_LEFT => EditKey.Left,
            SDL_Keycode.SDLK_RIGHT => EditKey.Right,
            SDL_Keycode.SDLK_HOME => EditKey.Home,
            SDL_Keycode.SDLK_END => EditKey.End,
            SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
            SDL_Keycode.SDLK_DELETE => EditKey.Delete,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
            SDL_Keycode.SDLK_A when isCommand => EditKey.SelectAll,
            SDL_Keycode.SDLK_C when isCommand => EditKey.Copy,
            SDL_Keycode.SDLK_X when isCommand => EditKey.Cut,
            SDL_Keycode.SDLK_V when isCommand => EditKey.Paste,
            _ => null,
        };
        return key is null ? null : new KeyEvent(key.Value, Shift: (pressed.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
    }

    /// <summary>
    /// Leaving the window with the button held sends nothing, so a drag can go on outside it;
    /// losing the focus in mid-drag cancels the press. Buttons other than the left fall through to
    /// null.
    /// </summary>
    private InputEvent? Translate(in SDL_Event happened) => happened.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => Mouse(PointerAction.Move, ScreenPosition(happened.motion.x, happened.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            Mouse(happened.button.down ? PointerAction.Down : PointerAction.Up, ScreenPosition(happened.button.x, happened.button.y)),
        SDL_EVENT_WINDOW_MOUSE_LEAVE when !isMouseHeld => Mouse(PointerAction.Move, Outside),
        SDL_EVENT_WINDOW_FOCUS_LOST when isMouseHeld => Mouse(PointerAction.Cancel, mousePosition),
        SDL_EVENT_MOUSE_WHEEL => new WheelEvent(happened.wheel.y),
        SDL_EVENT_FINGER_DOWN => Finger(PointerAction.Down, happened.tfinger),
        SDL_EVENT_FINGER_MOTION => Finger(PointerAction.Move, happened.tfinger),
        SDL_EVENT_FINGER_UP => Finger(PointerAction.Up, happened.tfinger),
        SDL_EVENT_FINGER_CANCELED => Finger(PointerAction.Cancel, happened.tfinger),
        SDL_EVENT_TEXT_INPUT => new TextEvent(happened.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => new TextEvent(happened.edit.GetText() ?? "", IsComposing: true),
        SDL_EVENT_KEY_DOWN => Translate(happened.key),
        _ => null,
    };

    /// <summary>
    /// Mouse positions come in window units, so they are scaled to pixels first: at a density of 2,
    /// (100, 50) becomes pixel (200, 100), which the letterbox then maps to the screen.
    /// </summary>
    private Vector2 ScreenPosition(float x, float y) => Letterbox.ToScreen(new Vector2(x, y) * Density);

    private PointerEvent? Mouse(PointerAction action, Vector2 position)
    {
        if (firstFinger is not null)
            return null;

        // A move leaves the held state alone; up and cancel both end it.
        if (action != PointerAction.Move)
            isMouseHeld = action == PointerAction.Down;
        return new PointerEvent(action, mousePosition = position);
    }

    private PointerEvent? Finger(PointerAction action, SDL_TouchFingerEvent finger)
    {
        // A trackpad reports fingers too, but it already moves the mouse.
        if (action == PointerAction.Down && !isMouseHeld && !IsTrackpad(finger.touchID))
            firstFinger ??= finger.fingerID;
        // With finger 7 down, a press by finger 9 leaves firstFinger at 7 and is dropped here.
        // While firstFinger is null every finger is dropped, which covers the later moves of one
        // refused at its press.
        if (finger.fingerID != firstFinger)
            return null;

        if (action is PointerAction.Up or PointerAction.Cancel)
            firstFinger = null;
        // Finger positions are fractions of the window, so they are multiplied by its pixel size
        // and need no density: 0.5 across 1920 pixels is 960.
        var pixel = new Vector2(finger.x * PixelSize.Width, finger.y * PixelSize.Height);
        return new PointerEvent(action, Letterbox.ToScreen(pixel), IsTouch: true);

        static bool IsTrackpad(SDL_TouchID device) => SDL_GetTouchDeviceType(device)
            is SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE or SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE;
    }
}
