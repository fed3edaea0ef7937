namespace FreshCoat.Engine;

/// <summary>One move of a <see cref="CharacterMover"/> among the solids around it. Being a value, a copy can try a way out.</summary>
ref struct Walker(Shape capsule, ReadOnlySpan<Shape> solids, float stepHeight, float slopeLimit, float? groundHeight)
{
    const float Skin = CharacterMover.Skin;
    const int MaxSlides = 4;
    const float Negligible = 1e-5f;

    /// <summary>What would dent the skin by less than this is no obstacle: the next tile of a floor, the next block of a wall.</summary>
    const float Give = 0.0005f;

    readonly ReadOnlySpan<Shape> solids = solids;
    readonly float leastGroundNormalY = MathF.Cos(slopeLimit * Maths.DegreesToRadians) - Negligible;
    Shape capsule = capsule;

    /// <summary>The height that a step is measured from.</summary>
    float footing =
        MathF.Max(capsule.Bounds.Min.Y - Skin, MathF.Min(groundHeight ?? float.MinValue, capsule.Bounds.Min.Y + capsule.Radius));

    public readonly Vector3 Position => capsule.Center;

    /// <summary>Stands a capsule that was put a little into the floor back on top of it.</summary>
    public void RiseOutOfGround()
    {
        var knee = Position with { Y = capsule.Bounds.Min.Y + stepHeight };
        if (Casts.Ray(solids, knee, Vector3.Down, stepHeight + Skin - Give, out var distance, out var normal) && IsLevel(normal))
            capsule.Center.Y += stepHeight + Skin - distance;
    }

    public void Rise(float height)
    {
        var motion = Vector3.Up * height;
        for (var slide = 0; slide < MaxSlides && Advance(motion, out motion, out var contact); slide++)
            motion = Vector3.ProjectOnPlane(motion, contact.Normal);
    }

    /// <summary>Goes in short strides, so that a slow frame climbs what a fast one does.</summary>
    public void Walk(Vector3 motion)
    {
        var strides = Maths.CeilingToInt(motion.Length() / MathF.Max(capsule.Radius / 2, Skin));
        for (var i = 0; i < strides; i++)
            Stride(motion / strides);
    }

    /// <summary>Sinks, slipping off whatever is too steep, and gives the height of the ground if it lands.</summary>
    public float? Fall(float depth)
    {
        var motion = Vector3.Down * depth;
        Contact contact = default;
        for (var slide = 0; slide < MaxSlides; slide++)
        {
            if (!Advance(motion, out motion, out contact))
                return null;
            if (CanStandOn(contact))
                break;

            motion = Vector3.ProjectOnPlane(motion, contact.Normal);
        }

        // Being wedged between steep faces is as good as standing.
        return contact.Point.Y;
    }

    void Stride(Vector3 motion)
    {
        var start = this;
        var isBlocked = Slide(motion);

        // The lowest lift that gets over is best: in a doorway there may be no headroom for more.
        for (var lift = stepHeight / 4; isBlocked && lift > 0 && lift <= stepHeight; lift *= 2)
        {
            var stepper = start;
            if (stepper.TryStep(motion, lift, out var isStillBlocked)
                && Vector3.Dot(stepper.Position - Position, motion.Normalized) > Negligible)
            {
                (capsule, footing) = (stepper.capsule, stepper.footing);
                isBlocked = isStillBlocked;
            }
        }
    }

    /// <summary>Up, along and down again. Fails where that ends on something too steep or too high.</summary>
    bool TryStep(Vector3 motion, float lift, out bool isBlocked)
    {
        var level = Position.Y;
        Advance(Vector3.Up * lift, out _, out _);
        isBlocked = Slide(motion);
        if (!Advance(Vector3.Down * (Position.Y - level), out _, out var landing))
            return true;
        if (!CanStandOn(landing) || landing.Point.Y > footing + stepHeight + Give)
            return false;

        footing = landing.Point.Y;
        return true;
    }

    /// <summary>Moves on the level, turning along whatever is in the way, and says whether anything was.</summary>
    bool Slide(Vector3 wanted)
    {
        var motion = wanted;
        var slides = 0;
        while (slides < MaxSlides && Advance(motion, out motion, out var contact))
        {
            slides++;
            motion = Vector3.ProjectOnPlane(motion, contact.Normal with { Y = 0 });

            // In a corner the second wall leads back the way we came.
            if (Vector3.Dot(motion, wanted) <= 0)
                break;
        }
        return slides > 0;
    }

    /// <summary>Moves in a straight line. If something stops it, gives the contact and the part of the motion that is left.</summary>
    bool Advance(Vector3 motion, out Vector3 rest, out Contact contact)
    {
        (rest, contact) = (Vector3.Zero, default);
        var length = motion.Length();
        if (length < Negligible)
            return false;

        var direction = motion / length;
        var path = capsule.Moved(motion / 2) with { Extents = capsule.Extents + Vector3.Abs(motion) / 2 };
        var (free, isStopped) = (length, false);
        foreach (ref readonly var solid in solids)
        {
            if (path.IsNear(solid, Skin + Give)
                && Casts.Sweep(capsule, direction, free + capsule.Radius, solid, Skin - Give, out _, out _)
                && Casts.Sweep(capsule, direction, free, solid, Skin, out var distance, out var touch)
                && (!isStopped || distance < free || touch.Normal.Y > contact.Normal.Y))
                (free, isStopped, contact) = (distance, true, touch);
        }

        capsule.Center += direction * free;
        rest = direction * (length - free);
        return isStopped;
    }

    readonly bool IsLevel(Vector3 normal) => normal.Y >= leastGroundNormalY;

    /// <summary>The round foot meets the edge of a step at a steep angle, so the surface just behind the edge decides.</summary>
    readonly bool CanStandOn(in Contact contact)
    {
        const float Sheer = 0.02f;
        const float Inset = 0.005f;
        const float ProbeHeight = 0.02f;

        if (IsLevel(contact.Normal))
            return true;

        var above = contact.Point - (contact.Normal with { Y = 0 }).Normalized * Inset + Vector3.Up * ProbeHeight;
        return contact.Normal.Y > Sheer
            && Casts.Ray(solids, above, Vector3.Down, ProbeHeight * 2, out _, out var surface) && IsLevel(surface);
    }
}
