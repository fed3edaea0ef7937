namespace FreshCoat.Content;

/// <summary>What is baked into a model's vertex colours.</summary>
public enum Shading
{
    /// <summary>Nothing: for rooms, landscapes and meshes whose vertices the game rewrites.</summary>
    None,

    /// <summary>The shade that the model casts on itself.</summary>
    Own,

    /// <summary>Also the shade of the floor that it stands on, and a contact shadow on that floor.</summary>
    Standing,

    /// <summary>Its own shade, and a contact shadow on the wall behind it at z = 0.</summary>
    Hung,
}

/// <summary>A mesh with one material for each of its sub-meshes.</summary>
public sealed record Model(Mesh Mesh, Material[] Materials);

/// <summary>Turns shapes into meshes and objects.</summary>
public static class Modelling
{
    extension(Shape shape)
    {
        /// <summary>A dormant object that shows the shape, with its parts as children and its colliders.</summary>
        public SceneObject ToObject(string name, Shading shading = Shading.Own) => new SceneObject(name).With(shape, shading);

        /// <summary>
        /// The shape without its parts. Its shade goes in when the mesh is first drawn; without a window it is never baked.
        /// </summary>
        public Model ToModel(string name, Shading shading = Shading.Own)
        {
            var batches = Batch.Of(shape);
            var mesh = new Mesh(name);
            Fill(mesh, batches);
            if (shading != Shading.None)
            {
                var baked = HeadStart.On(() => ShadeBaker.BakeOrRead(shape, shading == Shading.Standing));
                mesh.BeforeFirstDraw = () => Fill(mesh, baked());
            }
            return new(mesh, [.. batches.Select(batch => batch.Surface.Material)]);
        }

        /// <summary>All of the shape's triangles, without finishes: for a hull or a mesh collider.</summary>
        public Geometry ToGeometry() => Batch.Merge(Batch.Of(shape.Flattened()));
    }

    /// <summary>Gives an object the shape's renderer, parts and colliders.</summary>
    public static SceneObject With(this SceneObject target, Shape shape, Shading shading = Shading.Own)
    {
        if (shape.Pieces.Length > 0)
        {
            var (mesh, materials) = shape.ToModel(target.Name, shading);
            var shadow = shading switch
            {
                Shading.Standing => ContactShadows.Under(shape),
                Shading.Hung => ContactShadows.Behind(shape),
                _ => null,
            };
            target.Add(new MeshRenderer { Mesh = mesh, SharedMaterials = materials, Shadow = shadow });
        }

        foreach (var attachment in shape.Attachments)
        {
            if (attachment.Name is null)
                AddCollider(target, attachment.Shape.Transformed(attachment.Pose).Bounds);
            else
                AddPart(target.AddChild(attachment.Name), attachment, shading == Shading.None ? shading : Shading.Own);
        }
        return target;
    }

    /// <summary>Puts an object and everything below it on a layer.</summary>
    public static SceneObject OnLayer(this SceneObject target, int layer)
    {
        foreach (var member in target.SelfAndDescendants())
            member.Layer = layer;
        return target;
    }

    static void AddCollider(SceneObject target, Bounds box) => target.Add(new BoxCollider { Center = box.Center, Size = box.Size });

    /// <summary>Scale and mirroring go into the part's mesh, so that every object keeps a scale of one.</summary>
    static void AddPart(SceneObject child, Shape.Attachment part, Shading shading)
    {
        var rotation = Quaternion.Look(part.Pose.Z.AsVector3(), part.Pose.Y.AsVector3());
        (child.LocalPosition, child.LocalRotation) = (part.Pose.Translation, rotation);
        child.With(part.Shape.Transformed((part.Pose with { Translation = default }) * rotation.Inverted.Matrix), shading);
        part.SetUp?.Invoke(child);
    }

    static void Fill(Mesh mesh, List<Batch> batches)
    {
        var vertices = Batch.Merge(batches).Vertices;
        mesh.Positions = [.. vertices.Select(vertex => vertex.Position)];
        mesh.Normals = [.. vertices.Select(vertex => vertex.Normal)];
        mesh.Uvs = [.. vertices.Select(vertex => vertex.Uv)];
        mesh.Colors = [.. batches.SelectMany(batch => batch.Colors)];
        for (int slot = 0, first = 0; slot < batches.Count; first += batches[slot++].Colors.Count)
            mesh.SetIndices([.. batches[slot].Geometry.Indices.Select(index => first + index)], slot);
    }
}
