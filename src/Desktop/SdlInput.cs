using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Cloudpeak.Desktop;

/// <summary>Hands the mouse, the keys and the input method to the engine, the mouse's presses timed as they came.</summary>
sealed class SdlInput
{
    readonly GameWindow window;

    public SdlInput(GameWindow window)
    {
        this.window = window;

        // The tap rules are timed on the clock that stamps the events, as the frames are, and tell a double click from two
        // taps, as these presses are the player's own.
        TapPolicy.UseClock(() => Seconds(SDL3.SDL_GetTicksNS()));
        TapPolicy.JudgeDoubleClicks();
    }

    const SDL_Keymod Shortcut = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    /// <summary>Where the input method was last told that the caret is; null while no text is taken.</summary>
    Rect? caret;

    public void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                Pointer.Move(ToWorld(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(e.button);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Release(ToWorld(e.button.x, e.button.y), Seconds(e.button.timestamp));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Pointer.Wheel(ToWorld(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                Pointer.Cancel();
                break;
            case SDL_EVENT_KEY_DOWN when e.key is { key: SDLK_V, mod: var held } && (held & Shortcut) != 0:
                Keyboard.Paste();
                break;
            case SDL_EVENT_KEY_DOWN:
                Keyboard.Press(ToKey(e.key.key));
                break;
            case SDL_EVENT_KEY_UP:
                Keyboard.Release(ToKey(e.key.key));
                break;
            case SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Keyboard.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Notes that a frame has just been shown.</summary>
    public void FrameShown() => TapPolicy.FrameShown(Seconds(SDL3.SDL_GetTicksNS()));

    /// <summary>Hands a press on, timed as it came, with the frames that the player had seen then.</summary>
    void Press(in SDL_MouseButtonEvent e)
    {
        var position = ToWorld(e.x, e.y);
        double at = Seconds(e.timestamp);
        Pointer.Press(position, TapPolicy.FramesSeenAt(at), at: at);
    }

    /// <summary>Keeps the input method on, and beside the caret, while a text field has the focus.</summary>
    public void FollowFocus()
    {
        Rect? now = Keyboard.Focused is { } field ? window.Viewport.ToPixels(field.CaretBounds) : null;
        if (now == caret)
            return;

        caret = now;
        if (now is { } area)
            window.StartTextInput(area);
        else
            window.StopTextInput();
    }

    static double Seconds(ulong nanoseconds) => nanoseconds / 1e9;

    Vector2 ToWorld(float x, float y) => window.Viewport.ToWorld(new Vector2(x, y) * window.PixelDensity);

    static Key ToKey(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.D0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_SPACE => Key.Space,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE => Key.Escape,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        _ => Key.None,
    };
}
