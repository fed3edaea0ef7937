namespace FreshCoat.Game;

// TODO: keeping the sample's material in line with these values.
public sealed class Tile : Component
{
    public Color color { get; set; } = Color.White;

    public Texture? texture { get; set; }

    public bool brightnessContrast { get; set; } = true;

    public float brightness { get; set; } = WallCoveringData.DEFAULT_BRIGHTNESS;

    public float contrast { get; set; } = WallCoveringData.DEFAULT_CONTRAST;

    public bool hueSaturation { get; set; }

    public float hue { get; set; }

    public float saturation { get; set; } = 1;

    public bool outdoorTile { get; set; }
}
