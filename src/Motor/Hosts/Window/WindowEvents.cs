/*
 * Drains SDL's event queue once per call and passes what it finds to the input queue, the touch
 * tracker, the application and the stage. Runs of pointer moves are merged into their last
 * position, while other events go through a single switch in the order they came. Positions are
 * converted with the viewport the caller passes in.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Motor;

/// <summary>Turns the window system's events into the engine's.</summary>
internal static unsafe class WindowEvents
{
    /// <summary>
    /// The stage's origin is its centre, so its edges lie at half its size and this point is well
    /// outside. A pointer that leaves the window is moved here, unless it is held: then its last
    /// position stands, so a drag goes on.
    /// </summary>
    private static readonly Vector2 Nowhere = Screen.Size * 2;

    public static void Pump(Viewport viewport, float pixelDensity)
    {
        // The move not yet passed on, or null if there is none.
        Vector2? moved = null;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // A mouse reports far more often than frames are drawn; only the last of a run of moves matters.
            if (next.Type == SDL_EVENT_MOUSE_MOTION)
                moved = OnStage(next.motion.x, next.motion.y);
            else if (next.Type == SDL_EVENT_WINDOW_MOUSE_LEAVE && !Pointer.IsHeld)
                moved = Nowhere;
            else
            {
                // The waiting move goes first, so that a press follows the move that led to it:
                // move, move, press becomes one move and one press.
                FlushMove();
                // SDL_Event is a union, so these coordinates mean something only for button
                // events, and Handle uses them only there.
                Handle(next, OnStage(next.button.x, next.button.y));
            }
        }
        // A run of moves that ends the queue has no later event to flush it.
        FlushMove();

        // SDL reports window coordinates, the viewport counts pixels: at a density of 2, x = 100
        // is pixel 200.
        Vector2 OnStage(float x, float y) => viewport.ToStage(new Vector2(x, y) * pixelDensity);

        void FlushMove()
        {
            if (moved is { } position)
                InputQueue.PointerMove(position);
            moved = null;
        }
    }

    private static void Handle(SDL_Event next, Vector2 buttonPosition)
    {
        // Events without a case, such as other mouse buttons, are dropped.
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerDown(buttonPosition);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerUp(buttonPosition);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Wheel(new Vector2(next.wheel.x, next.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN:
                Touch.FingerDown((ulong)next.tfinger.touchID, (ulong)next.tfinger.fingerID);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Touch.FingerUp((ulong)next.tfinger.touchID, (ulong)next.tfinger.fingerID);
                break;
            case SDL_EVENT_KEY_DOWN:
                PressKey(next.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Text(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                Application.SetMinimized(true);
                break;
            // A minimized window may come back maximized, so either event ends the minimized
            // state.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                Application.SetMinimized(false);
                Stage.Invalidate();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                Stage.Invalidate();
                break;
            case SDL_EVENT_QUIT:
                Application.Quit();
                break;
        }
    }

    private static void PressKey(SDL_KeyboardEvent press)
    {
        // Other keys, such as Backspace and the arrows, do repeat while held.
        var key = KeyOf(press.key);
        // Holding Escape must not close one dialog after another.
        if (key == Key.None || (press.repeat && key is (Key.Escape or Key.Enter)))
            return;
        var modifiers = KeyModifiers.None;
        if ((press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            modifiers |= KeyModifiers.Shift;
        // The GUI key counts as Control, so Command+C on a Mac equals Ctrl+C.
        if ((press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0)
            modifiers |= KeyModifiers.Control;
        InputQueue.KeyDown(key, modifiers);
    }

    /// <summary>
    /// Keys not listed become None, which PressKey drops; typed characters arrive separately as
    /// text input.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_A => Key.A,
            SDL_Keycode.SDLK_C => Key.C,
            SDL_Keycode.SDLK_V => Key.V,
            SDL_Keycode.SDLK_X => Key.X,
            SDL_Keycode.SDLK_8 => Key.Eight,
            SDL_Keycode.SDLK_GRAVE => Key.Backquote,
            _ => Key.None,
        };
}
