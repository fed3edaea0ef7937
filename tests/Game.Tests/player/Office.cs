using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>The running game with the player standing in the office. For use inside <see cref="Fresh.Run"/>.</summary>
static class Office
{
    public const string NAME = "h000";

    // An order that no catalogue ships.
    const string ORDER = "o900";

    public static PlayerHead Head => PlayerHead.instance!;

    public static PlayerController Body => Head.controller;

    /// <summary>Starts the game and walks into the office, which may be prepared in the profile first.</summary>
    public static PlayerHead Enter(Action<PlayerProfile>? prepare = null)
    {
        StartAndSettle();
        prepare?.Invoke(GameManager.playerData.profile);
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(NAME, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == NAME && PlayerHead.instance is { room: not null });
        PassTheWelcome();
        Linger(0.5f);
        return Head;
    }

    /// <summary>
    /// Makes the loaded house the house of an order of the test's own with these tasks, as loading the order's house does: the
    /// catalogue lists the order, and the house is announced as loaded under the order's name. The load puts the player back at
    /// the house's start.
    /// </summary>
    public static OrderData EnterOrder(params OrderTaskData[] tasks)
    {
        var order = new OrderData { fileName = ORDER, tasks = [.. tasks] };
        GameManager.orderHandler.allOrdersByFileName[ORDER] = order;
        House.instance!.houseName = ORDER;
        EventManager.Publish(new LevelLoadedEvent());
        WaitUntil(() => EventManager.instance!.isIdle && GameManager.orderHandler.orderData == order);
        return order;
    }

    /// <summary>Puts the body somewhere at once, facing along +z.</summary>
    public static void Teleport(Vector3 position)
    {
        Body.Owner.SetPose(position, Quaternion.Identity);
        Play.Frames();
    }

    /// <summary>A tool of the test's own, held in place of the hands: a model of its own, taken as a new look of the hands is.</summary>
    public static T Hold<T>() where T : ToolBase, new()
    {
        var model = typeof(T).Name;
        if (!Bundles.Templates.Contains<SceneObject>(model))
            Bundles.Templates.Add(model, () => new SceneObject(model).Add(new T()).Owner);
        var skin = GameManager.playerData?.profile.tools.GetValueOrDefault(Tool.HANDS)?.skinId ?? 0;
        Head.SetActiveTool(Tool.SCANNER);
        Head.AddOrReplaceTool(new ToolSkinData(skin, Tool.HANDS, model));
        Head.SetActiveTool(Tool.HANDS);
        Play.Frames();
        var tool = Assert.IsType<T>(Head.tools[Tool.HANDS]);
        Assert.Same(tool, Head.selectedTool);
        return tool;
    }
}

/// <summary>Writes down what the player head hands it each frame, and may refuse to be put away.</summary>
sealed class ProbeTool : ToolBase
{
    public readonly List<(bool down, bool up)> Handed = [];

    public bool Refuses { get; set; }

    public int Resets { get; private set; }

    public override bool ResetTool()
    {
        Resets++;
        return !Refuses && base.ResetTool();
    }

    public override void UpdateTool() => Handed.Add((pointerDownStatus, pointerUpStatus));

    public void Look(Vector2 look) => AddLook(look);
}
