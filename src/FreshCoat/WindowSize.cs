/*
 * Reads a window size such as 800x600 from the command line, with 1280x720 standing in when the
 * option is absent.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace FreshCoat;

/// <summary>A window's size as it is given on a command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize Default => new(1280, 720);

    public static Option<WindowSize> CreateOption() => new("--size")
    {
        Description = "The size of the window.",
        HelpName = "WxH",
        DefaultValueFactory = _ => Default,
        CustomParser = Parse,
    };

    public override string ToString() => $"{Width}x{Height}";

    static WindowSize Parse(ArgumentResult argument)
    {
        // Needs exactly two positive integers around a lowercase x, so 800, 800X600, 1x2x3 and
        // 0x600 are all refused.
        if (argument.Tokens[0].Value.Split('x') is [var across, var down]
            && int.TryParse(across, out var width) && int.TryParse(down, out var height) && width > 0 && height > 0)
        {
            return new(width, height);
        }

        // The error fails the parse, so the command's action does not run with the size returned
        // below.
        argument.AddError("A size is a width and a height, such as 1280x720.");
        return Default;
    }
}
