/*
 * Plays two sittings, each of which starts from Open: it publishes the content, builds the room in
 * a new scene and puts a Visitor at its start. The walk checks where the visitor ends up against
 * the room's own constants. The other sitting adds a GalleryPanel to the same scene and clicks by
 * the words shown, so it depends on the panel's paint names and row numbering.
 */
namespace FreshCoat.Journeys;

/// <summary>Shows the engine and the content kit without the game: a room to walk through and a panel to use.</summary>
public sealed class GalleryJourney : Journey
{
    const float Tolerance = 0.05f;

    public override bool IsShowcase => true;

    public override Action[] Sittings => [WalkTheRoom, UseThePanel];

    static Visitor Open()
    {
        // Publishing comes first, because Build loads its furniture by product name.
        Launcher.PublishContent();
        var scene = Stage.CreateScene("Gallery");
        GalleryRoom.Build(scene);
        return Visitor.Enter(scene, GalleryRoom.Start, GalleryRoom.StartYaw);
    }

    static void WalkTheRoom()
    {
        var visitor = Open();
        var body = visitor.Owner;
        HoldUntil(Key.Down, () => visitor.Pitch < -8);
        Shot("room");

        // Heading into the wall at a slant, the capsule slides along it and up the step.
        MoveMouse(new(750, 0));
        ExpectNear(GalleryRoom.StartYaw + 90, body.Angles.Y, 1);
        HoldUntil(Key.W, () => body.Position.X > GalleryRoom.StepEdge + 0.5f, seconds: 5);
        // The capsule's centre stops one radius short of the wall: 0.25 - 2.5 = -2.25.
        ExpectNear(Visitor.Radius - GalleryRoom.HalfDepth, body.Position.Z, Tolerance);
        ExpectNear(GalleryRoom.StepHeight, body.Position.Y, Tolerance);

        Hold(Key.W, seconds: 1);
        ExpectNear(GalleryRoom.HalfWidth - Visitor.Radius, body.Position.X, Tolerance);

        HoldUntil(Key.Right, () => body.Angles.Y > 318);
        Shot("from-the-step");
    }

    static void UseThePanel()
    {
        var visitor = Open();
        var panel = GalleryPanel.Build(visitor.Owner.Scene!);
        HoldUntil(Key.Down, () => visitor.Pitch < -8);
        Click("Late apricot 2");
        ExpectText("Picked Late apricot 2");
        ExpectNoText("<", seconds: 0);
        Linger(Control.FadeSeconds);
        Shot("panel");

        WithTheCursor(() => Scroll(-3));
        // Once scrolled away, row 0 has no object any more, which shows that the wheel moved the
        // list.
        WaitUntil(() => panel.List.RowAt(0) is null);
        Click("chevron_down");
        Click("Brick dust 10000");
        ExpectText("Picked Brick dust 10000");

        Click("Search");
        Type("<s>Утро 晨");
        // The typed tag must come back as plain letters, which holds only while the panel escapes
        // it.
        ExpectEqual("<s>Утро 晨", panel.Status.PlainText);
        Press(Key.Shift, Key.Left);
        Shot("typing");
        Click("Cancel");
        ExpectEqual("", panel.Search.Text);
        Expect(CanvasProbe.FindControl("Sell") is null);

        foreach (var (width, height) in new[] { (1024, 768), (1680, 720), (1024, 600) })
        {
            ResizeWindow(width, height);
            ExpectNothingCutOff();
            Click("Buy");
            Shot($"{width}x{height}");
        }
    }
}
