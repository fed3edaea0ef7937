namespace FreshCoat.Content;

/// <summary>
/// What every held tool is built on: a root in the tool holder with the model under it, and an animator that rests until the tool's
/// action parameter is set, then plays its work at the pace of its speed parameter.
/// </summary>
static class ToolRigs
{
    /// <summary>Adds a tool's skins, one a look, named for the tool and numbered from 01 in the order that they are listed.</summary>
    public static void Skins<TLook>(string tool, Action<string, TLook> add, params TLook[] looks)
    {
        foreach (var (index, look) in looks.Index())
            add($"{tool}_{index + 1:00}", look);
    }

    public static SceneObject Rooted(string name, Vector3 at, SceneObject model)
    {
        var root = new SceneObject(name) { LocalPosition = at };
        root.AddChild(model);
        return root;
    }

    /// <summary>A looping clip that holds the part at the path where it was modelled, for a tool at rest.</summary>
    public static AnimationClip Still(string path) => new AnimationClip(1) { Loops = true }
        .Turn(path, (0, Vector3.Zero), (1, Vector3.Zero))
        .Move(path, (0, Vector3.Zero), (1, Vector3.Zero));

    /// <summary>Blends from rest into the work over <paramref name="blendIn"/> seconds as the action starts, and back as it stops.</summary>
    public static Animator Animate(SceneObject root, AnimationClip rest, (string State, AnimationClip Clip) work, string action, string speed,
        float blendIn, float blendOut)
    {
        var graph = new AnimationGraph(new AnimationState("idle", rest), new AnimationState(work.State, work.Clip, SpeedParameter: speed))
        {
            Transitions =
            [
                new("idle", work.State, action) { BlendSeconds = blendIn },
                new(work.State, "idle", action, When: false) { BlendSeconds = blendOut },
            ],
        };
        return root.Add(new Animator { Graph = graph });
    }
}
