namespace FreshCoat.Content;

/// <summary>The soft shadow round a model's foot: one quad, with a picture of how much sky the floor can see there.</summary>
static class ContactShadows
{
    const int Pixels = 32;

    static readonly Color Umber = new(0.16f, 0.1f, 0.07f, 0.85f);
    static readonly Quaternion QuarterTilt = Quaternion.Euler(90, 0, 0);

    public static ContactShadow Under(Shape shape)
    {
        // Measured at the foot: the shadow of spreading leaves would hang in the air beside the shelf that their pot stands on.
        var size = shape.Bounds.Size;
        var foot =
            Bounds.Around([.. shape.ToGeometry().Vertices.Select(vertex => vertex.Position).Where(point => point.Y < size.Y * 0.3f)]);
        float margin = Math.Clamp(0.45f * MathF.Min(size.Y, MathF.Max(foot.Size.X, foot.Size.Z)), 0.03f, 0.27f);
        // Furniture may stand on a rug, and its shadow must lie above the pile.
        return Cast(shape, foot, margin, lift: size.Length() > 0.7f ? 0.006f : 0.002f);
    }

    /// <summary>The same, with the wall at z = 0 for a floor. It falls a little low, as light comes from above.</summary>
    public static ContactShadow Behind(Shape shape)
    {
        const float StandOff = 0.015f;
        float margin = Math.Clamp(shape.Bounds.Size.Z * 2, 0.05f, 0.15f);
        var lying = shape.At(0, -StandOff, StandOff).Tilt(-90);
        var shadow = Cast(lying, lying.Bounds, margin, lift: 0.002f);
        return shadow with { Pose = shadow.Pose * QuarterTilt.Matrix };
    }

    static ContactShadow Cast(Shape shape, Bounds bounds, float margin, float lift)
    {
        var (centre, size) = (bounds.Center with { Y = lift }, bounds.Size.XZ + new Vector2(2 * margin));
        var picture = new Texture("contact shadow", Pixels, Pixels, HeadStart.On(() => PaintOrRead(shape.ToGeometry(), centre, size, margin)));
        (picture.Filter, picture.Wrap) = (TextureFilter.Bilinear, TextureWrap.Clamp);
        var material = new Material(Shader.Find("ContactShadow")) { MainTexture = picture, Color = Umber };
        material.SetFloat("_Softness", 0);
        return new(material, Matrix4x4.Compose(centre, QuarterTilt, new(size, 1)));
    }

    /// <summary>As <see cref="Paint"/>, read from the cache where the same shadow was painted before.</summary>
    static Color32[] PaintOrRead(Geometry solid, Vector3 centre, Vector2 size, float margin)
    {
        return KeptBakes.Get("contact", WriteInputs, () => Paint(solid, centre, size, margin), (output, pixels) => output.Write<Color32>(pixels), Read);

        void WriteInputs(BinaryWriter inputs)
        {
            inputs.Write(solid.Vertices);
            inputs.Write(solid.Indices);
            inputs.Write<float>(new[] { centre.X, centre.Y, centre.Z, size.X, size.Y, margin });
        }

        static Color32[] Read(BinaryReader input)
        {
            var pixels = new List<Color32>();
            input.ReadInto(pixels);
            return pixels.Count == Pixels * Pixels ? [.. pixels] : throw new InvalidDataException("A kept contact shadow is of another size.");
        }
    }

    static Color32[] Paint(Geometry solid, Vector3 centre, Vector2 size, float margin)
    {
        var sky = new SkyView(solid);
        Vector2[] offsets = [.. Enumerable.Range(0, Pixels * Pixels)
            .Select(i => (new Vector2(i % Pixels, i / Pixels) / (Pixels - 1) - new Vector2(0.5f)) * size)];
        float[] shade =
            [.. offsets.Select(offset => 1 - sky.Openness(new(centre.X + offset.X, 0, centre.Z + offset.Y), Vector3.UnitY, margin * 5))];
        for (int pass = 0; pass < 4; pass++)
            shade = Blurred(shade, pass % 2 == 0 ? 1 : Pixels);

        return [.. offsets.Zip(shade, (offset, level) => (Color32)(Color.White with { A = FadeAt(offset) * MathF.Pow(level, 0.7f) }))];

        float FadeAt(Vector2 offset)
        {
            var toEdge = size / 2 - Vector2.Abs(offset);
            return Patterns.Step(0, margin * 1.15f, toEdge.X) * Patterns.Step(0, margin * 1.15f, toEdge.Y);
        }
    }

    /// <summary>What this mixes up across the picture's border is faded out afterwards.</summary>
    static float[] Blurred(float[] levels, int stride) =>
        [.. levels.Select((level, i) => (levels[Math.Max(i - stride, 0)] + level + levels[Math.Min(i + stride, levels.Length - 1)]) / 3)];
}
