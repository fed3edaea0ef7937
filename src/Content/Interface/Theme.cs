namespace FreshCoat.Content;

/// <summary>The colours, type and measures of every screen. Measures are in canvas units.</summary>
public static class Theme
{
    public const float Corner = 12;
    public const float SmallCorner = 8;

    /// <summary>A corner radius that makes a pill or a circle of anything.</summary>
    public const float Round = 1000;

    /// <summary>Distances are multiples of this.</summary>
    public const float Gap = 8;

    public const float ControlHeight = 40;
    public const float IconSize = 24;

    /// <summary>Text never shrinks below this, which is 15 pixels at 1280x720.</summary>
    public const float SmallestText = 12;

    /// <summary>The canvas at 16:9. Other shapes of window give from about 1024x768 to 1180x500.</summary>
    public static readonly Vector2 ReferenceSize = new(1024, 576);

    public static readonly Color Ink = Color.Hex(0x1F2A37);
    public static readonly Color Paper = Color.Hex(0xFAF7F2);
    public static readonly Color Teal = Color.Hex(0x1FA69A);
    public static readonly Color Amber = Color.Hex(0xF5A623);
    public static readonly Color Green = Color.Hex(0x3FA45B);
    public static readonly Color Red = Color.Hex(0xD9534F);

    // Shades that reach a contrast of 4.5 with white and with paper: for words, and for what lies under white words.
    public static readonly Color DeepTeal = Color.Hex(0x117E75);
    public static readonly Color DeepGreen = Color.Hex(0x2A7F43);
    public static readonly Color DeepRed = Color.Hex(0xC43F3B);

    public static readonly Color SoftInk = Color.Hex(0x566170);
    public static readonly Color SoftPaper = Color.Hex(0xD5DAE0);
    public static readonly Color Sand = Color.Hex(0xECE6DB);
    public static readonly Color Line = Color.Hex(0xDDD5C7);
    public static readonly Color Glass = Ink with { A = 0.8f };
    public static readonly Color Veil = Ink with { A = 0.6f };

    public static readonly Shadow LowShadow = new(Ink with { A = 0.2f }, Blur: 5, Drop: 2);
    public static readonly Shadow HighShadow = new(Color.Black with { A = 0.35f }, Blur: 24, Drop: 8);

    /// <summary>A touch heavier than regular, which looks frail in ink on paper.</summary>
    public static Font Regular => Font.Require("OpenSans-Medium");

    public static Font Bold => Font.Bold;

    public static Font Emphasis => Font.Require("OpenSans_Condensed-ExtraBold");
}

/// <summary>A surface and the colour of the words and icons on it.</summary>
public sealed record Tone(Color Surface, Color Words, Color SoftWords)
{
    public static readonly Tone Paper = new(Theme.Paper, Theme.Ink, Theme.SoftInk);
    public static readonly Tone White = Paper with { Surface = Color.White };
    public static readonly Tone Plain = Paper with { Surface = Theme.Sand };
    public static readonly Tone Ink = new(Theme.Ink, Theme.Paper, Theme.SoftPaper);

    /// <summary>For anything that lies over the house.</summary>
    public static readonly Tone Glass = Ink with { Surface = Theme.Glass };

    public static readonly Tone Main = new(Theme.DeepTeal, Color.White, Color.White);
    public static readonly Tone Money = Main with { Surface = Theme.DeepGreen };
    public static readonly Tone Refusal = Main with { Surface = Theme.DeepRed };
    public static readonly Tone Coins = new(Theme.Amber, Theme.Ink, Theme.Ink);

    /// <summary>No surface until the pointer is over it; the words take the colour of what is around.</summary>
    public static readonly Tone Bare = Paper with { Surface = Color.Clear };

    /// <summary>A light surface darkens under the pointer, and a dark one lightens.</summary>
    public ControlLook Look => new(
        HoverWash: this == Bare ? Color.Hex(0x8892A0) with { A = 0.22f }
            : Surface.B > 0.8f ? Theme.Ink with { A = 0.07f }
            : Color.White with { A = 0.15f },
        PressWash: Color.Black with { A = 0.2f },
        DisabledTint: Color.White with { A = 0.5f });
}
