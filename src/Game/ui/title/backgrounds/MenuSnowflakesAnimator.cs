namespace FreshCoat.Game;

/// <summary>Makes each child a snowflake that drifts down, turning, and starts again above the top.</summary>
public sealed class MenuSnowflakesAnimator : Component
{
    const float BOTTOM = -1.1f;
    const int SMALLEST_FLAKE = 16;
    const int LARGEST_FLAKE = 48;

    // A new flake's drift and fall in a second, and its start: above the top, and mostly left of the middle, as it drifts right.
    static readonly (float low, float high) DRIFT = (0, 0.1f), FALL = (-0.35f, -0.05f);
    static readonly (float low, float high) START_X = (-1.5f, 0.75f), START_Y = (1.1f, 1.4f);

    readonly Random random = new(1);

    public List<UiRect> snowflakes { get; } = [];

    public List<SnowflakeData> snowflakesData { get; } = [];

    /// <summary>Half the width and half the height.</summary>
    public Vector2 size { get; private set; }

    public sealed class SnowflakeData
    {
        public Vector2 speed { get; set; }

        public Vector2 position { get; set; }

        /// <summary>In degrees.</summary>
        public float rotation { get; set; }
    }

    protected override void OnStart()
    {
        size = Owner.Require<UiRect>().Rect.Size / 2;
        foreach (var child in Owner.Children)
        {
            if (child.Get<UiRect>() is not { } flake)
                continue;

            snowflakes.Add(flake);
            snowflakesData.Add(Renew(flake, new SnowflakeData()));
        }
    }

    protected override void OnUpdate()
    {
        size = Owner.Require<UiRect>().Rect.Size / 2;
        for (var i = 0; i < snowflakes.Count; i++)
        {
            var (flake, data) = (snowflakes[i], snowflakesData[i]);
            data.rotation += data.speed.Y * 360 * Time.Delta;
            flake.AnchoredPosition = data.position * size;
            flake.Owner.LocalAngles = new Vector3(0, 0, data.rotation);
            data.position += data.speed * Time.Delta;
            if (data.position.Y < BOTTOM)
                Renew(flake, data);
        }
    }

    SnowflakeData Renew(UiRect flake, SnowflakeData data)
    {
        data.speed = new Vector2(Between(DRIFT), Between(FALL));
        data.position = new Vector2(Between(START_X), Between(START_Y));
        data.rotation = 0;
        flake.SizeDelta = Vector2.One * random.Next(SMALLEST_FLAKE, LARGEST_FLAKE);
        return data;
    }

    float Between((float low, float high) range) => range.low + (float)random.NextDouble() * (range.high - range.low);
}
