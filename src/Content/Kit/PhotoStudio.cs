namespace FreshCoat.Content;

/// <summary>
/// Takes catalogue pictures of templates with the game's own renderer. It needs a window, and wakes none of their
/// components.
/// </summary>
public sealed record PhotoStudio(int Width, int Height)
{
    const float FieldOfView = 24;
    const float FacingTheKeyLight = 105;

    /// <summary>Far enough below any house for the camera to see nothing else.</summary>
    static readonly Vector3 Backstage = new(0, -200, 0);

    public Color Background { get; init; } = Color.Hex(0xFAF7F2);

    /// <summary>How far round from the subject's front the camera stands, in degrees.</summary>
    public float Yaw { get; init; } = 30;

    /// <summary>How far the camera looks down, in degrees.</summary>
    public float Pitch { get; init; } = 20;

    /// <summary>The share of the picture that the subject spans.</summary>
    public float Fill { get; init; } = 0.8f;

    public Texture Photograph(SceneObject subject)
    {
        var set = new SceneObject("Photo studio") { LocalPosition = Backstage, LocalRotation = Quaternion.Yaw(FacingTheKeyLight) };
        var outline = new List<Vector3>();
        foreach (var renderer in subject.GetAllInChildren<MeshRenderer>().Where(renderer => renderer is { Enabled: true, Mesh: not null }))
        {
            var pose = renderer.Owner.ToWorld * subject.ToLocal;
            set.AddChild(StandIn(renderer, pose));
            outline.AddRange(renderer.Mesh!.Positions.Select(position => Vector3.Transform(position, pose)));
        }

        var camera = Aim(set.AddChild("Camera"), outline);
        var target = RenderTexture.Rent(Width, Height, depth: true, samples: 4);
        Stage.ActiveScene.Add(set);
        camera.Render(target);
        set.Active = false;
        set.Destroy();

        var photograph = target.Read();
        target.Return();
        return photograph;
    }

    static SceneObject StandIn(MeshRenderer original, Matrix4x4 pose)
    {
        Matrix4x4.Decompose(pose, out var scale, out var rotation, out var position);
        var standIn = new SceneObject(original.Owner.Name) { LocalPosition = position, LocalRotation = rotation, LocalScale = scale };
        standIn.Add(new MeshRenderer
        {
            Mesh = original.Mesh,
            SharedMaterials = original.SharedMaterials,
            BlendWeight = original.BlendWeight,
            Shadow = original.Shadow,
            LightmapIndex = original.LightmapIndex,
            LightmapScaleOffset = original.LightmapScaleOffset,
        });
        return standIn;
    }

    /// <summary>Centres the outline and backs away until all of it is in the picture.</summary>
    Camera Aim(SceneObject tripod, List<Vector3> outline)
    {
        var rotation = Quaternion.Euler(Pitch, 180 - Yaw, 0);
        Vector3[] seen = [.. outline.Select(point => rotation.Inverted * point)];
        var slope = new Vector2((float)Width / Height, 1) * MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians) * Fill;

        // Each side of the view touches the subject somewhere; opposite sides meet where the camera has to stand.
        var high = seen.Select(point => point.XY - slope * point.Z).DefaultIfEmpty().Aggregate(Vector2.Max);
        var low = seen.Select(point => point.XY + slope * point.Z).DefaultIfEmpty().Aggregate(Vector2.Min);
        var distances = (high - low) / (2 * slope);
        float distance = MathF.Max(distances.X, distances.Y);

        (tripod.LocalPosition, tripod.LocalRotation) = (rotation * new Vector3((high + low) / 2, -distance), rotation);
        return tripod.Add(
            new Camera { Enabled = false, FieldOfView = FieldOfView, Far = 100, Clear = CameraClear.Color, Background = Background });
    }
}
