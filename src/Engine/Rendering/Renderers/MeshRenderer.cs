namespace FreshCoat.Engine;

/// <summary>Draws a mesh where its object stands.</summary>
public sealed class MeshRenderer : Renderer
{
    (Mesh? Mesh, int Version)? measured;
    Bounds bounds;
    Blend? blend;

    public Mesh? Mesh { get; set; }

    /// <summary>How far the mesh has moved into its blend shape, from 0 to 1.</summary>
    public float BlendWeight { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var current = (Mesh, Mesh?.Version ?? 0);
            if (measured != current)
            {
                measured = current;
                bounds = (Mesh?.Bounds ?? default).Transformed(Owner.ToWorld);
            }
            return bounds;
        }
    }

    protected internal override Mesh? ShapeFor(Camera camera, out Matrix4x4 toWorld)
    {
        toWorld = Owner.ToWorld;
        if (BlendWeight == 0 || Mesh is not { BlendPositions.Length: > 0 })
            return Mesh.IfExists();

        if (blend is null || blend.Source != Mesh || blend.SourceVersion != Mesh.Version)
            blend = new Blend(Mesh, Mesh.Version);
        return blend.At(BlendWeight);
    }

    internal override void OnMoved() => measured = null;

    // Shapes change for a moment and then rest for long, so they are blended here and not for every vertex of every frame.
    sealed record Blend(Mesh Source, int SourceVersion)
    {
        readonly Mesh blended = Source.Copy();
        float current;

        public Mesh At(float weight)
        {
            if (weight == current)
                return blended;

            current = weight;
            for (int i = 0; i < Source.BlendPositions.Length; i++)
                blended.Positions[i] = Vector3.Lerp(Source.Positions[i], Source.BlendPositions[i], weight);
            for (int i = 0; i < Source.BlendNormals.Length; i++)
                blended.Normals[i] = Vector3.Lerp(Source.Normals[i], Source.BlendNormals[i], weight);
            blended.MarkChanged();
            return blended;
        }
    }
}
