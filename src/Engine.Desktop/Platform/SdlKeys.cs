/*
 * Lookup tables from SDL's codes to the engine's keys and sticks, holding no state. Whatever has
 * no counterpart becomes Key.None or Stick.None, and SdlInput posts no press or release for
 * Key.None. A controller axis is tried as a trigger first and as a stick only if that gives
 * Key.None, so an axis should appear in just one of the two tables.
 */
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace FreshCoat.Engine.Desktop;

/// <summary>The engine's names for SDL's keys, buttons and axes.</summary>
static class SdlKeys
{
    /// <summary>
    /// Scancodes stand for places on the keyboard, not for the letters printed there. The letters
    /// are mapped by their distance from A, so Key must list A to Z consecutively: C is 2 past A in
    /// both. Left and right modifiers share one key, and the GUI keys count as Control.
    /// </summary>
    public static Key Of(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_COMMA => Key.Comma,
        SDL_SCANCODE_PERIOD => Key.Period,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL or SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI => Key.Control,
        SDL_SCANCODE_LALT or SDL_SCANCODE_RALT => Key.Alt,
        _ => Key.None,
    };

    public static Key Of(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
        SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
        _ => Key.None,
    };

    /// <summary>
    /// The face buttons go by position, so PadSouth is the lowest one whatever its label says.
    /// </summary>
    public static Key Of(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => Key.PadSouth,
        SDL_GAMEPAD_BUTTON_EAST => Key.PadEast,
        SDL_GAMEPAD_BUTTON_WEST => Key.PadWest,
        SDL_GAMEPAD_BUTTON_NORTH => Key.PadNorth,
        SDL_GAMEPAD_BUTTON_START => Key.PadStart,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => Key.PadLeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => Key.PadRightShoulder,
        SDL_GAMEPAD_BUTTON_DPAD_UP => Key.PadUp,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.PadDown,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.PadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.PadRight,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => Key.PadLeftStick,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => Key.PadRightStick,
        _ => Key.None,
    };

    /// <summary>
    /// Key.None for the stick axes is what sends SdlInput on to StickOf, so it must not be replaced
    /// by an exception.
    /// </summary>
    public static Key Of(SDL_GamepadAxis axis) => axis switch
    {
        SDL_GAMEPAD_AXIS_LEFT_TRIGGER => Key.PadLeftTrigger,
        SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => Key.PadRightTrigger,
        _ => Key.None,
    };

    /// <summary>The stick that an axis belongs to, and the sign that turns it y up.</summary>
    public static (Stick Stick, int Sign) StickOf(SDL_GamepadAxis axis) => axis switch
    {
        SDL_GAMEPAD_AXIS_LEFTX => (Stick.LeftX, 1),
        SDL_GAMEPAD_AXIS_LEFTY => (Stick.LeftY, -1),
        SDL_GAMEPAD_AXIS_RIGHTX => (Stick.RightX, 1),
        SDL_GAMEPAD_AXIS_RIGHTY => (Stick.RightY, -1),
        _ => (Stick.None, 0),
    };
}
