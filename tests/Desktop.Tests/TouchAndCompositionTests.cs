/*
 * Pushes hand-made SDL events into the queue of a real GameWindow and checks what a headless game
 * makes of them. Send carries each event through the whole path: queue, the window's ReadEvents
 * into the scene's input, then one step of the host. The window and the host's scene live as long
 * as the test, so the state of fingers and composition carries over from one event to the next.
 */
using Brimvale.Design;
using Brimvale.Desktop.Window;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Brimvale.Desktop.Tests;

/// <summary>Xvfb has neither a touch screen nor an input method, so their events are put into a real window's queue.</summary>
public sealed unsafe class TouchAndCompositionTests : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly HeadlessHost host = new();
    private readonly GameWindow window;

    public TouchAndCompositionTests()
    {
        // Both settings must precede the window's creation, which is when SDL picks its driver and
        // connects. The native environment is set because on Linux .NET's own setter does not
        // change what native code reads.
        SDL_setenv_unsafe(display.Variable.Name, display.Variable.Value, overwrite: 1);
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        window = new GameWindow(host.Scene.Host.ScreenSize);
    }

    public void Dispose()
    {
        window.Dispose();
        host.Dispose();
        display.Dispose();
    }

    [LinuxFact]
    public void Only_the_first_finger_is_the_pointer()
    {
        // Finger coordinates are shares of the window measured from the top, while the pointer's
        // are in screen units from the bottom. On a 540 by 960 screen, 0.25 across gives 135 and
        // 0.75 down gives (1 - 0.75) * 960 = 240.
        var held = new PointerState { Position = new Vector2(135, 240), IsTouch = true, IsHeld = true };

        Assert.Equal(held with { WentDown = true }, Touch(SDL_EVENT_FINGER_DOWN, finger: 1, 0.25f, 0.75f));
        Assert.Equal(held, Touch(SDL_EVENT_FINGER_DOWN, finger: 2, 0.5f, 0.5f));
        Assert.Equal(held, Touch(SDL_EVENT_FINGER_UP, finger: 2, 0.5f, 0.5f));
        Assert.Equal(new Vector2(270, 720), Touch(SDL_EVENT_FINGER_MOTION, finger: 1, 0.5f, 0.25f).Position);
        Assert.True(Touch(SDL_EVENT_FINGER_CANCELED, finger: 1, 0.5f, 0.25f).WasCancelled);
        // Once the first finger is cancelled, a finger with a new id can become the pointer.
        Assert.True(Touch(SDL_EVENT_FINGER_DOWN, finger: 3, 0.5f, 0.5f).WentDown);
    }

    [LinuxFact]
    public void Composed_text_shows_at_once_and_counts_when_it_is_finished()
    {
        host.Scene.Root.With(Kit.Canvas("Page").With(Kit.Input(out var field, "").Wide(600)));
        host.Tap(field);

        // The event holds only a pointer to the text, so the bytes stay pinned until Send has read
        // the queue. A u8 literal has a terminating zero after its last byte, as SDL's text needs.
        fixed (byte* draft = "Vie"u8)
            Send(new SDL_Event { edit = new() { type = SDL_EVENT_TEXT_EDITING, text = draft } });
        Assert.Equal(["Vie"], host.Texts());
        Assert.Equal("", field.Text);

        fixed (byte* word = "Việt"u8)
            Send(new SDL_Event { text = new() { type = SDL_EVENT_TEXT_INPUT, text = word } });
        Assert.Equal("Việt", field.Text);
    }

    private PointerState Touch(SDL_EventType type, ulong finger, float across, float down)
    {
        Send(new SDL_Event { tfinger = new() { type = type, fingerID = (SDL_FingerID)finger, x = across, y = down } });
        return host.Scene.Input.Pointer;
    }

    private void Send(SDL_Event happened)
    {
        SDL_PushEvent(&happened);
        window.ReadEvents(host.Scene.Input);
        host.Step();
    }
}
