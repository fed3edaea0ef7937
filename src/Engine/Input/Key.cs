namespace FreshCoat.Engine;

/// <summary>Anything that is pressed and released. Letters are named for their place on a US keyboard, whatever the layout.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Space, Tab, Enter, Escape, Backspace, Delete, Comma, Period, Home, End,
    Left, Right, Up, Down, Shift, Control, Alt,

    /// <summary>The left button while the cursor is free; it is the pointer.</summary>
    MouseLeft,

    /// <summary>The left button while the cursor is captured. A click is one or the other, decided as it goes down.</summary>
    CapturedClick,
    MouseRight,

    PadSouth, PadEast, PadWest, PadNorth, PadStart, PadLeftShoulder, PadRightShoulder, PadLeftTrigger, PadRightTrigger,
    PadUp, PadDown, PadLeft, PadRight, PadLeftStick, PadRightStick,
}

/// <summary>A game controller's stick axes, from -1 to 1, with y up.</summary>
public enum Stick
{
    None,
    LeftX,
    LeftY,
    RightX,
    RightY,
}
