using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>A slate board in a wooden frame with a chalk ledge, to draw on with the fingers.</summary>
sealed class Blackboards : ProductRange
{
    const float Width = 0.9f, Height = 0.6f, Frame = 0.035f;

    static readonly Mesh Plane = Quads.Level("blackboard_plane", 5, [new(1, 1), new(1, 0), new(0, 0), new(0, 1)]);

    public override void Publish() => Add("blackboard_slate", 80, OnWall(DecorationOffice, Children).With(SetUp), Board, Wood.Oak, Wood.Walnut);

    static Shape Board(Finish wood) =>
    [
        Surround(Width + 2 * Frame, Height + 2 * Frame, Frame, 0.025).At(0, -Height - 2 * Frame, 0).In(wood).Solid(),
        Shapes.Box(Width, 0.025, 0.05, 0.005).At(0, -Height - Frame - 0.02, 0.03).In(wood),
        Shapes.Box(0.07, 0.01, 0.01, 0.003).At(0.25, -Height - Frame + 0.0, 0.035).In(Painted.White),
        Shapes.Box(0.06, 0.01, 0.01, 0.003).At(0.33, -Height - Frame + 0.0, 0.04).In(Painted.Yellow),
    ];

    static void SetUp(SceneObject board)
    {
        var canvas = board.AddChild("Canvas");
        canvas.LocalPosition = new(0, -Height / 2 - Frame, 0.012f);
        canvas.LocalRotation = Quaternion.Euler(90, 0, 0);
        canvas.LocalScale = new(Width / 10, 1, Height / 10);
        canvas.Add(new MeshRenderer { Mesh = Plane, SharedMaterial = new Material(Shader.Find("Tessaravon/BlackboardCanvas"), "blackboard_slate") });
        // Thin, and no deeper than the slate lies in front of the wall, so that the board does not reach into it.
        canvas.Add(new BoxCollider { Center = new(0, -0.002f, 0), Size = new(10, 0.02f, 10) });
        board.Add(new Blackboard { canvas = canvas, additiveColorBlending = true });
    }
}
