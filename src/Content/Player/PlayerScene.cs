namespace FreshCoat.Content;

/// <summary>
/// The first-person player: a body that walks and turns, the head that it pitches with the main camera in it, and the holder of
/// the tools in front of the camera.
/// </summary>
sealed class PlayerScene : IContentSource
{
    public const float Radius = 0.21f;
    public const float Height = 1.75f;

    /// <summary>Up from the lawn onto the door step, the height of the house's plinth, yet not onto a pouf.</summary>
    public const float StepHeight = BuildingBlock.PLINTH_HEIGHT + 0.015f;

    /// <summary>The eyes, above the body's centre, which is where the house's start point puts it.</summary>
    const float EyeHeight = 0.7f;

    const float NearPlane = 0.05f;
    const float FieldOfView = 60;

    /// <summary>What the tools, drawn over everything, may come as close as.</summary>
    const float ToolsNearPlane = 0.01f;

    const int HouseLayers = ~(PhysicsMasks.ToolsMask | PhysicsMasks.UIMask | PhysicsMasks.UIFrontMask | PhysicsMasks.UIModelsMask);

    // The floors' coverings name their surface; bare floors and the garden walk on whatever is left.
    static readonly (string Tag, string Sound)[] Surfaces =
    [
        (SceneObject.Untagged, "footstep_stone"),
        (ObjectTags.WOOD, "footstep_wood"),
        (ObjectTags.TILES, "footstep_stone"),
        (ObjectTags.CARPET, "footstep_carpet"),
        (ObjectTags.GRASS, "footstep_grass"),
    ];

    /// <summary>What the body walks and collides with, as the player's; tests that walk a body use it too.</summary>
    public static CharacterMover Mover() =>
        new() { Radius = Radius, Height = Height, StepHeight = StepHeight, Mask = PlayerController.COLLISION_MASK };

    public void Publish() => Stage.Define(SceneNames.PLAYER, scene => scene.Add(Build()));

    static SceneObject Build()
    {
        var body = new SceneObject("Player") { Layer = PhysicsMasks.Player };
        var head = body.AddChild("Head");
        head.LocalPosition = Vector3.Up * EyeHeight;
        var eye = head.AddChild("MainCamera");
        var sway = head.AddChild("ToolsSway");
        var holder = sway.AddChild("ToolsParent");

        var mover = body.Add(Mover());
        var input = body.Add(new PlayerInput());
        var land = SoundBank.Clips("footstep_land")[0];
        var steps = body.Add(new FootstepSounds
        {
            jumpSound = land,
            landSound = land,
            footsteps = [.. Surfaces.Select(surface => new Footsteps { surfaceTag = surface.Tag, stepSounds = SoundBank.Clips(surface.Sound) })],
        });
        var controller = body.Add(new PlayerController { controller = mover, footSteps = steps, playerInput = input });
        var look = body.Add(new CameraLook { mainCamera = eye, toolsSway = sway });

        var camera = eye.Add(new Camera { Near = NearPlane, FieldOfView = FieldOfView, CullingMask = HouseLayers });
        var tools = eye.AddChild("ToolsCamera").Add(new Camera
        {
            Near = ToolsNearPlane,
            FieldOfView = FieldOfView,
            CullingMask = PhysicsMasks.ToolsMask,
            Clear = CameraClear.Depth,
            DrawOrder = 1,
        });
        eye.Add<AudioListener>();
        eye.Add(new MainCamera { mainCamera = camera, toolsCamera = tools });
        eye.Add(new FullScreenOverlayRenderer
        {
            overlayMaterial = new Material(Shader.Find("Tessaravon/FullScreenOverlay"), "TaskHighlight"),
            stencilSetMaterial = new Material(Shader.Find("Tessaravon/OverlayStencil"), "TaskHighlightShapes"),
        });

        var cleaner = head.Add(new WindowCleaner());
        look.playerHead = head.Add(new PlayerHead
        {
            toolsParent = holder,
            controller = controller,
            cameraLook = look,
            characterController = mover,
            windowCleaner = cleaner,
        });
        return body;
    }
}
