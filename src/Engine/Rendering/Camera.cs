namespace FreshCoat.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear { Sky, Color, Depth, Nothing }

/// <summary>Draws what lies before its object. While disabled it draws only when asked to by <see cref="Render"/>.</summary>
public sealed partial class Camera : Component
{
    static readonly List<Camera> Active = [];

    /// <summary>Raised before the camera decides what it sees.</summary>
    public event Action? PreCull;

    public event Action? PreRender;

    /// <summary>Raised with the finished picture as the current target, depth and stencil included.</summary>
    public event Action? PostRender;

    /// <summary>One bit for each layer that it draws.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Higher draws later. Above <see cref="Graphics.InterfaceOrder"/> it draws over the interface.</summary>
    public float DrawOrder { get; set; }

    public CameraClear Clear { get; set; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>Draws whatever is on its layers, in its view or not, for a drawing that must meet everything once.</summary>
    public bool SeesEverything { get; set; }

    /// <summary>Where it draws; null is the window.</summary>
    public RenderTexture? Target { get; set; }

    internal static List<Camera> All => Active;

    internal bool HasPostRender => PostRender is not null;

    /// <summary>Draws at once into a texture.</summary>
    public void Render(RenderTexture target)
    {
        var own = Target;
        Target = target;
        try
        {
            Graphics.Render(this);
        }
        finally
        {
            Target = own;
        }
    }

    /// <summary>
    /// Draws into a texture over as many frames as it takes, about so many triangles in each, so that a large picture holds up no
    /// one frame. What the camera sees is gathered in the first step, as it then stands; the picture is the one that
    /// <see cref="Render"/> would have drawn then.
    /// </summary>
    public IEnumerator<Wait> RenderInSteps(RenderTexture target, int trianglesPerFrame) =>
        Graphics.RenderInSteps(this, target, trianglesPerFrame);

    internal void RaiseBeforeRender()
    {
        Raise(PreCull);
        Raise(PreRender);
    }

    internal void RaisePostRender() => Raise(PostRender);

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    void Raise(Action? hooks)
    {
        foreach (var hook in Delegate.EnumerateInvocationList(hooks))
        {
            try
            {
                hook();
            }
            catch (Exception error)
            {
                Log.Exception(error, Owner);
            }
        }
    }
}
