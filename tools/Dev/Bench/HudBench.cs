/*
 * Measures one scene twice with FrameMeter, first with a crosshair alone and then with a full
 * display added to it. The order matters, because the second canvas joins the first and is never
 * removed. Both runs post no input, so the display stands idle.
 */
using static FreshCoat.Content.Ui;

namespace FreshCoat.Dev;

/// <summary>What a busy heads-up display adds to an empty frame.</summary>
sealed class HudBench : IBench
{
    const int Frames = 600;

    public string Name => "hud";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var scene = Stage.CreateScene("Hud");
        scene.Add(ScreenCanvas("Crosshair", 0, Swatch("Dot", Color.White).Size(4)));
        var empty = Figures();
        scene.Add(ScreenCanvas("Hud", 0,
            Catcher("Pad"),
            Row(Amount("money", "12,450"), Amount("coins", "50"), Chip("Level", Icon("star"), Bar("Level").Width(96)))
                .At(Anchor.TopLeft, 16, -16),
            Row(Buttons("cart", "tablet", "user", "menu")).At(Anchor.TopRight, -16, -16),
            Column(Buttons("roller", "hammer", "hand", "grid")).At(Anchor.BottomRight, -16, 16),
            Chip("Task", Icon("tasks"), Label().Showing("Paint the walls of the living room: <b>12/40</b>")).At(Anchor.Bottom, 0, 16)));
        var busy = Figures();
        // The time is a difference of medians, so 2.0 ms against 1.5 gives 0.5, and noise can push
        // it below zero. The bytes are the busy scene's whole figure, with nothing subtracted.
        return [("hud_ms_p50", busy["frame_ms_p50"] - empty["frame_ms_p50"]), ("hud_alloc_bytes_per_frame", busy["alloc_bytes_per_frame"])];
    }

    static Dictionary<string, double> Figures() => FrameMeter.Measure(Frames, _ => { }).ToDictionary();

    static Element Amount(string sprite, string amount) => Chip(sprite, Icon(sprite), Figure().Showing(amount));

    static Element[] Buttons(params string[] icons) => [.. icons.Select(icon => IconButton(icon, Tone.Glass, size: 48))];
}
