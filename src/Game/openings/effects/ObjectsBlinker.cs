namespace FreshCoat.Game;

// TODO: the flash over the meshes of what is in the way.
public sealed class ObjectsBlinker
{
    /// <summary>The colour in which the hands show what is in the way.</summary>
    public static readonly Color BLOCKED = new(1, 0.25f, 0, 0.64f);

    // TODO: redraw the object's meshes with an overlay of the colour, whose alpha falls by one a second.
    public void BlinkObject(SceneObject obj, Color color) { }
}
