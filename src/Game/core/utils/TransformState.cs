/*
 * Copies position, angles and scale out of a scene object, combines them as plain values, and
 * writes them to a target's local pose. Only SetTransformLocal changes an object.
 */
namespace FreshCoat.Game;

/// <summary>A pose kept apart from any object. Angles are in degrees.</summary>
public record struct TransformState(Vector3 position, Vector3 eulerAngles, Vector3 scale)
{
    public static TransformState FromLocalTransform(SceneObject source) => new(source.LocalPosition, source.LocalAngles, source.LocalScale);

    /// <summary>
    /// The scale stays relative to the parent, while position and angles do not.
    /// </summary>
    public static TransformState FromTransform(SceneObject source) => new(source.Position, source.Angles, source.LocalScale);

    /// <summary>The local pose that the source would have as a child of the reference, but for its scale.</summary>
    public static TransformState RelativeFromTransforms(SceneObject source, SceneObject reference) =>
        new(reference.PointToLocal(source.Position), (reference.Rotation.Inverted * source.Rotation).Angles, source.LocalScale);

    /// <summary>
    /// Adds angles axis by axis without wrapping, so 350 and 20 give 370.
    /// </summary>
    public static TransformState operator +(TransformState a, TransformState b) =>
        new(a.position + b.position, a.eulerAngles + b.eulerAngles, a.scale + b.scale);

    public static TransformState operator -(TransformState a, TransformState b) =>
        new(a.position - b.position, a.eulerAngles - b.eulerAngles, a.scale - b.scale);

    public readonly SceneObject SetTransformLocal(SceneObject target)
    {
        (target.LocalPosition, target.LocalAngles, target.LocalScale) = (position, eulerAngles, scale);
        return target;
    }

    /// <summary>
    /// Turns the position by the state's angles before shifting it: with no turn, (1, 0, 0) moved
    /// by (0, 0, 5) gives (1, 0, 5). The state's scale is ignored.
    /// </summary>
    public readonly TransformState TransformPosRotBy(TransformState state)
    {
        var turn = Quaternion.Euler(state.eulerAngles);
        return new TransformState(turn * position + state.position, (Quaternion.Euler(eulerAngles) * turn).Angles, scale);
    }
}
