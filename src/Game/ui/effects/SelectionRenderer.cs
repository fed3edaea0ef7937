/*
 * Draws the mesh as a flat shape into a half-size texture, blurs it one direction at a time and
 * lays the result over the camera's picture. OnStart hooks Draw to run after the camera has
 * rendered. The two textures are made by Resize, at the start and again when Draw finds that the
 * screen size has changed.
 */
namespace FreshCoat.Game;

/// <summary>Lays a soft silhouette of one mesh over the picture of the camera on its object.</summary>
public sealed class SelectionRenderer : Component
{
    /// <summary>
    /// These are pass positions in the shaders, so they must follow the order of the passes there.
    /// </summary>
    const int VERTICAL_BLUR_PASS = 1, HORIZONTAL_BLUR_PASS = 2;
    const int COMPOSE_PASS = 1;

    RenderTexture? frontTexture, backTexture;
    (int, int) screenSize;

    public static SelectionRenderer? instance { get => field.IfExists(); private set; }

    public Material meshMaterial { get; init; } = new(Shader.Find("Flat"));

    public Material blurMaterial { get; init; } = new(Shader.Find("GaussianBlurFilter"));

    public Material blitMaterial { get; init; } = new(Shader.Find("Copy"));

    public Mesh? mesh { get; init; }

    public SceneObject? selectedTransform { get; init; }

    protected override void OnStart()
    {
        UntilDestroyed.OnPostRender(Owner.Require<Camera>(), Draw);
        Resize();
        instance = this;
    }

    protected override void OnDestroy() => DestroyTextures();

    /// <summary>
    /// Clamping keeps the blur at one edge from picking up colour from the opposite edge.
    /// </summary>
    static RenderTexture HalfScreen(string name) =>
        new(name, Screen.Width / 2, Screen.Height / 2) { Filter = TextureFilter.Bilinear, Wrap = TextureWrap.Clamp };

    void Resize()
    {
        Logger.Log("Resize");
        DestroyTextures();
        screenSize = (Screen.Width, Screen.Height);
        (frontTexture, backTexture) = (HalfScreen("frontTexture"), HalfScreen("backTexture"));
    }

    void DestroyTextures()
    {
        frontTexture?.Destroy();
        backTexture?.Destroy();
    }

    void Draw()
    {
        if (!mesh.Exists() || !selectedTransform.Exists())
            return;

        if (screenSize != (Screen.Width, Screen.Height))
            Resize();

        // The camera's target is kept because the next line redirects drawing; the last blit
        // writes back to it.
        var picture = Graphics.Target;
        Graphics.Target = frontTexture;
        Graphics.Clear(Color.Clear);
        Graphics.DrawMeshNow(mesh, selectedTransform.ToWorld, meshMaterial);
        // Each blur needs a source other than its target, so the shape goes from front to back and
        // returns to front.
        Graphics.Blit(frontTexture, backTexture, blurMaterial, HORIZONTAL_BLUR_PASS);
        Graphics.Blit(backTexture, frontTexture, blurMaterial, VERTICAL_BLUR_PASS);
        Graphics.Blit(frontTexture, picture, blitMaterial, COMPOSE_PASS);
    }
}
