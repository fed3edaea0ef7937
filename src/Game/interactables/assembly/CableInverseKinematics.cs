namespace FreshCoat.Game;

/// <summary>
/// The free end of a cable, which follows its target (a plug, say). The objects above it are the cable's segments: the far one stays
/// where it is, the nearest hangs one segment behind the target along its up axis, and each keeps its length.
/// </summary>
public sealed class CableInverseKinematics : Component
{
    const int ITERATIONS = 10;
    const float SAME_POSITION = 9.99999944e-11f;
    const float SAME_ROTATION = 0.999999f;
    const float SHORTEST = 0.00001f;

    /// <summary>How many objects above the end bend.</summary>
    public int chainLength { get; init; } = 3;

    public SceneObject? target { get; init; }

    [field: NotCopied] public int oldChainLength { get; private set; } = 3;

    [field: NotCopied] public float[]? bonesLength { get; private set; }

    [field: NotCopied] public Vector3[]? bonesPos { get; private set; }

    [field: NotCopied] public Quaternion[]? bonesRot { get; private set; }

    [field: NotCopied] public SceneObject[]? bones { get; private set; }

    [field: NotCopied] public float fullChainLength { get; private set; }

    Vector3 prevTargetPosition;
    Quaternion prevTargetRotation = Quaternion.Identity;

    protected override void OnStart() => Init(chainLength);

    /// <summary>Measures the segments; a cable with fewer objects above it than asked bends those that there are.</summary>
    public void Init(int len)
    {
        if (target is null)
            return;

        var found = new List<SceneObject>(len);
        for (var current = Owner; found.Count < len && current.Parent is { } parent; current = parent)
            found.Add(parent);
        len = found.Count;

        (bones, bonesLength, bonesPos, bonesRot) = ([.. found], new float[len], new Vector3[len], new Quaternion[len]);
        fullChainLength = 0;
        var previous = Owner;
        for (var i = 0; i < len; i++)
        {
            bonesLength[i] = Vector3.Distance(previous.Position, found[i].Position);
            bonesPos[i] = found[i].Position;
            fullChainLength += bonesLength[i];
            previous = found[i];
        }
    }

    protected override void OnLateUpdate() => Solve();

    /// <summary>Bends the cable after its target; a target that has not moved costs nothing.</summary>
    public void Solve()
    {
        if (!target.Exists())
            return;

        var (position, rotation) = (target.Position, target.Rotation);
        if ((position - prevTargetPosition).LengthSquared() < SAME_POSITION && MathF.Abs(Quaternion.Dot(rotation, prevTargetRotation)) > SAME_ROTATION)
            return;

        (prevTargetPosition, prevTargetRotation) = (position, rotation);
        if (chainLength != oldChainLength || bones is null)
        {
            oldChainLength = chainLength;
            Init(chainLength);
        }
        if (bones is not { Length: > 0 } chain || bonesLength is null || bonesPos is null || bonesRot is null)
            return;

        var n = chain.Length;
        (Owner.Position, Owner.Rotation) = (position, rotation);
        bonesPos[0] = position - target.Up * bonesLength[0];
        for (var j = 1; j < n; j++)
            bonesPos[j] = chain[j].Position;
        var (start, end) = (bonesPos[0], bonesPos[n - 1]);

        for (var pass = 0; pass < ITERATIONS; pass++)
        {
            for (var k = 1; k < n; k++)
                bonesPos[k] = bonesPos[k - 1] + Unit(bonesPos[k] - bonesPos[k - 1]) * bonesLength[k];
            bonesPos[n - 1] = end;
            for (var k = n - 2; k >= 1; k--)
                bonesPos[k] = bonesPos[k + 1] + Unit(bonesPos[k] - bonesPos[k + 1]) * bonesLength[k + 1];
            bonesPos[0] = start;
        }

        bonesRot[0] = rotation;
        for (var j = 1; j < n; j++)
            bonesRot[j] = Quaternion.FromTo(bonesRot[j - 1] * Vector3.Up, Unit(bonesPos[j - 1] - bonesPos[j])) * bonesRot[j - 1];

        for (var k = n - 1; k >= 0; k--)
            (chain[k].Position, chain[k].Rotation) = (bonesPos[k], bonesRot[k]);
        (Owner.Position, Owner.Rotation) = (position, rotation);
    }

    static Vector3 Unit(Vector3 v) => v.Length() > SHORTEST ? v / v.Length() : Vector3.Zero;
}
