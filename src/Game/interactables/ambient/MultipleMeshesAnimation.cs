/*
 * The Flipbook struct counts whole frames out of the frame time, and the renderer's mesh is
 * swapped only when that count moves.
 */
namespace FreshCoat.Game;

/// <summary>Shows its meshes one after another, as a flip-book of whole shapes.</summary>
public sealed class MultipleMeshesAnimation : Component
{
    public MeshRenderer? meshFilter { get; set; }

    public List<Mesh> meshes { get; init; } = [];

    public float frameDeltaTime { get; init; } = 0.2f;

    Flipbook clock;

    public int curFrame => clock.curFrame;

    protected override void OnCreate() => meshFilter ??= Owner.Get<MeshRenderer>();

    protected override void OnUpdate()
    {
        if (!clock.Advance(Time.Delta, frameDeltaTime) || meshes.Count == 0)
            return;

        // Any overshoot is dropped: with 4 meshes, frame 3 plus 2 passed gives 5, which restarts
        // at 0.
        if (clock.curFrame >= meshes.Count)
            clock.curFrame = 0;
        meshFilter?.Mesh = meshes[clock.curFrame];
    }
}
