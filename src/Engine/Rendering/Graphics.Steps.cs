namespace FreshCoat.Engine;

// A picture too large for one frame is gathered at once and drawn a share at a time into a target that keeps it between frames.
// The calls go in the order of a single drawing, so the picture comes out the same.
public static partial class Graphics
{
    internal static IEnumerator<Wait> RenderInSteps(Camera camera, RenderTexture target, int trianglesPerFrame)
    {
        var own = camera.Target;
        camera.Target = target;
        camera.RaiseBeforeRender();
        var sight = new Sight(camera);
        var list = new DrawList();
        list.Gather(camera, LooseMeshes);
        list.Sort();
        camera.Target = own;

        // The gathering is frame enough for the first step, which also clears the target when nothing was gathered.
        for (var next = 0; Device is not null;)
        {
            yield return Wait.Frame;
            var previous = Target;
            Target = target;
            Begin(sight, Device, clear: next == 0);
            next = list.Draw(Device, next, trianglesPerFrame);
            Target = previous;
            if (next >= list.Count)
                break;
        }

        var before = Target;
        (camera.Target, Target) = (target, target);
        camera.RaisePostRender();
        (camera.Target, Target) = (own, before);
    }

    // Where a camera looked from and what it wipes, for drawing after it has moved on.
    readonly record struct Sight(Matrix4x4 ViewProjection, Vector3 Position, Rect Viewport, CameraClear Clear, Color Background)
    {
        public Sight(Camera camera)
            : this(camera.ViewProjection, camera.Owner.Position, camera.Viewport, camera.Clear, camera.Background)
        {
        }
    }
}
