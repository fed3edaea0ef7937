namespace FreshCoat.Game;

// Each tween starts from what its target shows now, even if a delay follows. Configure the record at once, and keep only its handle.
public sealed partial class Tween
{
    /// <summary>Runs the action later, unless its owner is destroyed first.</summary>
    public static TweenData DelayAction(SceneObject? owner, float delay, Action action) =>
        Start(Type.DelayAction, owner, Vector3.Zero, Vector3.Zero, delay).SetOnComplete(action);

    /// <summary>Counts from one number to another, in the X of <see cref="TweenData.value"/>.</summary>
    public static TweenData Value(SceneObject owner, float from, float to, float time) => Start(Type.Value, owner, from, to, time);

    public static TweenData Alpha(SceneObject target, float to, float time) =>
        Start(Type.Alpha, target, target.Require<Renderer>().Material.Color.A, to, time);

    public static TweenData Alpha(UiRect element, float to, float time) =>
        Start(Type.AlphaCanvas, element.Owner, element.Owner.Require<Graphic>().Color.A, to, time);

    public static TweenData Color(SceneObject target, Color to, float time) =>
        Start(Type.Color, target, target.Require<Renderer>().Material.Color, to, time);

    public static TweenData Color(UiRect element, Color to, float time) =>
        Start(Type.ColorCanvas, element.Owner, element.Owner.Require<Graphic>().Color, to, time);

    public static TweenData Move(SceneObject target, Vector3 to, float time) => Start(Type.Move, target, target.Position, to, time);

    public static TweenData Move(UiRect element, Vector2 to, float time) => Move(element, new Vector3(to, Anchored(element).Z), time);

    public static TweenData Move(UiRect element, Vector3 to, float time) => Start(Type.MoveCanvas, element.Owner, Anchored(element), to, time);

    public static TweenData MoveLocal(SceneObject target, Vector3 to, float time) => Start(Type.MoveLocal, target, target.LocalPosition, to, time);

    public static TweenData Rotate(SceneObject target, Vector3 to, float time) => Start(Type.Rotate, target, target.Angles, to, time);

    public static TweenData RotateLocal(SceneObject target, Vector3 to, float time) => Start(Type.RotateLocal, target, target.LocalAngles, to, time);

    /// <summary>Turns the short way round on every axis.</summary>
    public static TweenData ClosestRotate(SceneObject target, Vector3 to, float time) => Rotate(target, Closest(target.Angles, to), time);

    public static TweenData ClosestRotateLocal(SceneObject target, Vector3 to, float time) =>
        RotateLocal(target, Closest(target.LocalAngles, to), time);

    public static TweenData Scale(SceneObject target, Vector3 to, float time) => Start(Type.Scale, target, target.LocalScale, to, time);

    public static TweenData Scale(UiRect element, Vector3 to, float time) =>
        Start(Type.ScaleCanvas, element.Owner, element.Owner.LocalScale, to, time);

    public static TweenData Size(UiRect element, Vector2 size, float time) =>
        Start(Type.SizeCanvas, element.Owner, new Vector3(element.SizeDelta, 0), new Vector3(size, 0), time);

    static TweenData Start(Type type, SceneObject target, float from, float to, float time) =>
        Start(type, target, new Vector3(from, 0, 0), new Vector3(to, 0, 0), time);

    // The ease shapes a progress in X, which then mixes the alpha in Y and the three colours beside it.
    static TweenData Start(Type type, SceneObject target, Color from, Color to, float time)
    {
        var tween = Start(type, target, new Vector3(0, from.A, 0), new Vector3(1, to.A, 0), time);
        (tween.fromExtra, tween.toExtra) = (from.Channels.AsVector3(), to.Channels.AsVector3());
        return tween;
    }

    static Vector3 Anchored(UiRect element) => new(element.AnchoredPosition, element.Owner.LocalPosition.Z);

    static Vector3 Closest(Vector3 from, Vector3 to) => new(Closest(from.X, to.X), Closest(from.Y, to.Y), Closest(from.Z, to.Z));

    static float Closest(float from, float to) => from + Maths.Wrap(to - from + 180, 360) - 180;
}
