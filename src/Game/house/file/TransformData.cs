/*
 * Carries an object's position, angles and scale between the scene and JSON, in plain number
 * structs rounded to four decimals on the way in. A pose does not record whether it is in world or
 * local terms, so whoever reads it back must choose the Apply method that matches how it was
 * captured.
 */
using Newtonsoft.Json;

namespace FreshCoat.Game;

/// <summary>An object's pose and identifier in a house file.</summary>
public sealed class TransformData()
{
    [JsonProperty("i")] public string? identifier;
    [JsonProperty("p")] public Vector3Data position;
    [JsonProperty("r")] public Vector3Data eulerAngles;
    /// <summary>
    /// A record without a scale keeps this one; a default of zero would shrink the object to
    /// nothing.
    /// </summary>
    [JsonProperty("s")] public Vector3Data localScale = new(1, 1, 1);

    /// <summary>
    /// Captures world position and angles but local scale, which is what ApplyTo writes back.
    /// </summary>
    public TransformData(SceneObject source) : this(source.Position, source.Angles, source.LocalScale, ObjectIdentifier.Of(source)) { }

    public TransformData(Vector3 position, Vector3 eulerAngles, Vector3 localScale, ObjectIdentifier? objectIdentifier) : this()
    {
        (this.position, this.eulerAngles, this.localScale) = (new(position), new(eulerAngles), new(localScale));
        identifier = objectIdentifier?.identifier;
    }

    /// <summary>Takes the position and angles as world values.</summary>
    public void ApplyTo(SceneObject target) =>
        (target.Position, target.Angles, target.LocalScale) = (position.ToVector3(), eulerAngles.ToVector3(), localScale.ToVector3());

    /// <summary>
    /// Reads the same numbers relative to the target's parent, so the target must already be under
    /// the right parent.
    /// </summary>
    public void ApplyLocallyTo(SceneObject target) =>
        (target.LocalPosition, target.LocalAngles, target.LocalScale) = (position.ToVector3(), eulerAngles.ToVector3(), localScale.ToVector3());
}

public record struct Vector3Data(float x, float y, float z)
{
    const float STEPS_PER_UNIT = 10000;

    /// <summary>Rounds to four decimals.</summary>
    public Vector3Data(Vector3 vector) : this(Round(vector.X), Round(vector.Y), Round(vector.Z)) { }

    public readonly Vector3 ToVector3() => new(x, y, z);

    /// <summary>
    /// 1.23456 becomes 12345.6, then 12346, and is stored as 1.2346.
    /// </summary>
    internal static float Round(float value) => MathF.Round(value * STEPS_PER_UNIT) / STEPS_PER_UNIT;
}

public record struct Vector4Data(float x, float y, float z, float w)
{
    /// <summary>Rounds to four decimals.</summary>
    public Vector4Data(Vector4 vector)
        : this(Vector3Data.Round(vector.X), Vector3Data.Round(vector.Y), Vector3Data.Round(vector.Z), Vector3Data.Round(vector.W)) { }

    public readonly Vector4 ToVector4() => new(x, y, z, w);
}
