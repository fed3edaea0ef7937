/*
 * Translates each SDL event into engine input events and posts them to Input, with SdlKeys naming
 * the keys, buttons and axes. Positions leave here in pixels with y growing upwards, whereas SDL's
 * grows downwards. While MouseLook is active, mouse motion is posted as relative nudges and the
 * cursor's position is held back. Finger slots are the only state kept between events.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace FreshCoat.Engine.Desktop;

/// <summary>Turns SDL's keyboard, mouse, touch and controller events into the engine's.</summary>
sealed unsafe class SdlInput
{
    const float StickDeadZone = 0.2f;
    const float TriggerThreshold = 0.4f;

    readonly SdlWindow window;

    // A finger's number is its place here; the system's own ids are not small.
    readonly SDL_FingerID?[] fingers = new SDL_FingerID?[10];

    public SdlInput(SdlWindow window)
    {
        this.window = window;
        // Otherwise SDL would also send mouse events for touches, and a finger would be posted
        // twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    public void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            // This case must stay above the next one, which would post a held key as a fresh
            // press.
            case SDL_EVENT_KEY_DOWN when happening.key.repeat:
                Input.Post(InputEvent.Repeat(SdlKeys.Of(happening.key.scancode)));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                Set(SdlKeys.Of(happening.key.scancode), happening.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Post(InputEvent.Type(happening.text.GetText() ?? ""));
                break;
            case SDL_EVENT_MOUSE_MOTION when MouseLook.IsActive:
                Input.Post(InputEvent.Nudge(new(happening.motion.xrel, -happening.motion.yrel)));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MoveCursor(happening.motion.x, happening.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // The cursor moves first, so that the press or release is handled at the place
                // where it happened.
                MoveCursor(happening.button.x, happening.button.y);
                Set(SdlKeys.Of(happening.button.Button), happening.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Post(InputEvent.Scroll(happening.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Touch(happening.tfinger);
                break;
            case SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends a controller's button and axis events only once it has been opened.
                SDL_OpenGamepad(happening.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(happening.gdevice.which));
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                Set(SdlKeys.Of(happening.gbutton.Button), happening.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                // The axis runs from -32768 to 32767, so its lowest value would come out just
                // beyond -1.
                MoveAxis(happening.gaxis.Axis, Math.Max(-1, happening.gaxis.value / (float)short.MaxValue));
                break;
        }
    }

    static void Set(Key key, bool isDown)
    {
        if (key != Key.None)
            Input.Post(isDown ? InputEvent.Press(key) : InputEvent.Release(key));
    }

    static void MoveAxis(SDL_GamepadAxis axis, float value)
    {
        if (SdlKeys.Of(axis) is not Key.None and var trigger)
        {
            Set(trigger, value > TriggerThreshold);
            return;
        }

        var (stick, sign) = SdlKeys.StickOf(axis);
        // Rescales what lies past the dead zone to start from 0 without a jump: 0.2 gives 0, 0.6
        // gives 0.5 and 1 gives 1.
        var tilt = Math.Max(0, Math.Abs(value) - StickDeadZone) / (1 - StickDeadZone);
        Input.Post(InputEvent.Tilt(stick, tilt * Math.Sign(value) * sign));
    }

    public void ReportCursor()
    {
        float x, y;
        SDL_GetMouseState(&x, &y);
        MoveCursor(x, y);
    }

    void MoveCursor(float x, float y)
    {
        // With a density of 2 and a screen 1080 pixels high, y = 100 becomes 1080 - 200 = 880.
        if (!MouseLook.IsActive)
            Input.Post(InputEvent.Move(new(x * window.PixelDensity, Screen.Height - y * window.PixelDensity)));
    }

    void Touch(in SDL_TouchFingerEvent touch)
    {
        // A new finger takes the first empty slot, and later events look up its id. An eleventh
        // finger finds no slot and is ignored until it is lifted.
        var finger = Array.IndexOf(fingers, touch.type == SDL_EVENT_FINGER_DOWN ? null : touch.fingerID);
        if (finger < 0)
            return;

        var isDown = touch.type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION;
        fingers[finger] = isDown ? touch.fingerID : null;
        Input.Post(isDown ? InputEvent.Touch(finger, new Vector2(touch.x, 1 - touch.y) * Screen.Size) : InputEvent.Lift(finger));
    }
}
