namespace FreshCoat.Engine;

/// <summary>One turn of the main loop. Every host calls <see cref="Step"/>, so the order here is the order everywhere.</summary>
public static class Frame
{
    static float fixedStepDebt;

    public static void Step()
    {
        Time.BeginFrame();
        Stage.AdvanceLoads();
        RunFixedSteps();

        Input.BeginFrame();
        PointerRouter.Route();
        Focus.Update();

        Callbacks.Run(Phase.Update);
        DelayedCalls.Run();
        Scheduler.Run(Segment.Update);
        Scheduler.Run(Segment.SlowUpdate);

        Callbacks.Run(Phase.LateUpdate);
        Scheduler.Run(Segment.LateUpdate);

        Canvas.LayOutAll();
        Graphics.DrawFrame();

        Scheduler.Run(Segment.EndOfFrame);
        Entity.DestroyDoomed();
        Audio.Update(Time.UnscaledDelta);
    }

    /// <summary>Tells every component that the application was minimised or restored.</summary>
    public static void AnnouncePause(bool paused) => Callbacks.Broadcast(component => component.OnPause(paused));

    public static void AnnounceFocus(bool focused) => Callbacks.Broadcast(component => component.OnFocus(focused));

    /// <summary>Tells every component that the application is closing, then takes all scenes down.</summary>
    public static void AnnounceQuit()
    {
        Callbacks.Broadcast(component => component.OnQuit());
        foreach (var scene in Stage.Scenes.Reverse().ToArray())
            Stage.Unload(scene);
        Entity.DestroyDoomed();
    }

    static void RunFixedSteps()
    {
        for (fixedStepDebt += Time.Delta; fixedStepDebt >= Time.FixedDelta; fixedStepDebt -= Time.FixedDelta)
            Callbacks.Run(Phase.FixedStep);
    }
}
