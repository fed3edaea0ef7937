namespace FreshCoat.Engine;

/// <summary>A scene on its way in: built on the next frame, then held at <see cref="HoldProgress"/> until it may be activated.</summary>
public sealed class SceneLoad : IPending
{
    public const float HoldProgress = 0.9f;

    readonly Action<Scene> recipe;

    internal SceneLoad(Scene scene, Action<Scene> recipe) => (Scene, this.recipe) = (scene, recipe);

    public Scene Scene { get; }

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }

    public bool IsDone => Progress == 1;

    internal void Advance()
    {
        if (Progress == 0)
        {
            Progress = HoldProgress;
            Build();
        }

        if (AllowActivation)
        {
            Progress = 1;
            Scene.Activate();
        }
    }

    void Build()
    {
        try
        {
            recipe(Scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Scene);
        }
    }
}
