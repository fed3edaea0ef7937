/*
 * Each fixed step turns the body's change of vertical speed into a push on a damped spring, then
 * eases intSpringPos after it. Bob reads intSpringPos to move and tilt the camera. OnStart seeds
 * fixedPrevPosition, so the first step doesn't take the distance from the origin for speed.
 */
namespace FreshCoat.Game;

// A landing dips the camera: a damped spring driven by the change of vertical speed, smoothed over the last ten steps.
public sealed partial class CameraLook
{
    const int VELOCITY_HISTORY = 9;
    const float SPRING_LIMIT = 0.3f;

    readonly float springElastic = 1.1f;
    readonly float springDampen = 0.8f;
    readonly float velocityChangeMargin = 0.05f;
    readonly float velocitySpringMultipler = 1;
    readonly float springInterpolationFactor = 0.25f;
    readonly float springVelocityThreshold = 0.0001f;
    readonly float springPositionThreshold = 0.0001f;

    public float springPos { get; private set; }

    public float intSpringPos { get; private set; }

    float springVelocity;
    readonly float[] velocityChanges = new float[VELOCITY_HISTORY];
    Vector3 fixedPrevPosition, prevVelocity;

    protected override void OnFixedStep()
    {
        var dt = Time.FixedDelta;
        var position = Owner.Position;
        var velocity = (position - fixedPrevPosition) / dt * velocitySpringMultipler;
        var change = velocity - prevVelocity;
        (fixedPrevPosition, prevVelocity) = (position, velocity);

        // Summed before the shift below drops the oldest of the nine stored changes.
        var sum = change.Y;
        foreach (var earlier in velocityChanges)
            sum += earlier;
        Array.Copy(velocityChanges, 1, velocityChanges, 0, VELOCITY_HISTORY - 1);
        velocityChanges[^1] = change.Y;
        // The mean of ten: a fall of 5 stopped in one step gives 0.5, and a spring at rest gets
        // velocity -0.4, downwards.
        var push = sum * 0.1f;
        if (MathF.Abs(push) < velocityChangeMargin)
            push = 0;

        springVelocity = (springVelocity - push - springPos * springElastic) * springDampen;
        springPos = Math.Clamp(springPos + springVelocity * dt, -SPRING_LIMIT, SPRING_LIMIT);
        // Both must be small, since velocity also nears zero at the end of a swing.
        if (MathF.Abs(springVelocity) < springVelocityThreshold && MathF.Abs(springPos) < springPositionThreshold)
            springVelocity = springPos = 0;

        intSpringPos += (springPos - intSpringPos) * Maths.Clamp01(springInterpolationFactor);
    }
}
