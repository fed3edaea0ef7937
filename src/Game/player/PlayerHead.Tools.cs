using System.Collections.Immutable;

namespace FreshCoat.Game;

// The ten tools: made from the profile's skins, one of them held and shown, switched on request.
public sealed partial class PlayerHead
{
    /// <summary>A newly taken tool starts this far below its place and rises into view.</summary>
    const float TAKE_DROP = 1;

    /// <summary>The tools in catalogue order.</summary>
    public ImmutableArray<string> toolsIndexed => ToolCatalogue.IDS;

    readonly Dictionary<string, ToolBase> toolsById = new(ToolCatalogue.IDS.Length);

    /// <summary>The tools that exist, by id: made from the profile's skins, less those that this house keeps at home.</summary>
    public IReadOnlyDictionary<string, ToolBase> tools => toolsById;

    /// <summary>The held tool; none until one exists.</summary>
    [field: NotCopied]
    public ToolBase? selectedTool { get; private set; }

    public string selectedToolId { get; private set; } = Tool.HANDS;

    /// <summary>The tool of that kind, if this house has one.</summary>
    public T? GetTool<T>() where T : ToolBase
    {
        foreach (var tool in tools.Values)
        {
            if (tool is T kind)
                return kind;
        }
        return null;
    }

    // The hammer and the brick trowel stay at home in a house that may not be rebuilt.
    void CreateTools(PlayerProfile profile)
    {
        var house = profile.ownedHouses.GetValueOrDefault(GameManager.houseToLoad);
        foreach (var (toolId, record) in profile.tools)
        {
            if (toolId is Tool.WALL_BUILDER or Tool.HAMMER_OF_DESTRUCTION && house is { canBuildAndDemolish: PlayerProfile.Rebuilding.Forbidden })
                continue;
            if (GameManager.toolHandler?.availableSkinsById.GetValueOrDefault(record.skinId) is { } skin)
                AddOrReplaceTool(skin);
        }
    }

    /// <summary>
    /// Makes the skin's model and puts it in place of its tool's old one. A held tool is put away first, and one that refuses keeps
    /// its model, so that nothing it holds is left without an owner.
    /// </summary>
    public void AddOrReplaceTool(ToolSkinData toolSkinData)
    {
        if (GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, toolSkinData.prefabName, usePersistentCache: true)
            is not { } template)
            return;

        var old = tools.GetValueOrDefault(toolSkinData.toolId).IfExists();
        var isHeld = old is not null && old == selectedTool;
        if (isHeld && !PutAway(old!))
            return;

        var model = template.Instantiate(toolsParent);
        if (model.Get<ToolBase>() is not { } tool)
        {
            Logger.Log($"The tool model {toolSkinData.prefabName} has no tool on it.", Logger.MessageType.Error);
            model.Destroy();
            return;
        }

        tool.InitBaseObjects();
        Register(toolSkinData.toolId, tool);
        if (old is null)
            return;

        model.SetPose(old.Owner.Position, old.Owner.Rotation);
        model.Active = isHeld;
        if (isHeld)
        {
            selectedTool = tool;
            tool.ResetTool();
        }
        old.Owner.Destroy();

        if (GameManager.playerData?.profile.tools.GetValueOrDefault(toolSkinData.toolId) is { } record)
        {
            record.skinId = toolSkinData.id;
            GameManager.playerData.actions.profileCounter++;
        }
        EventManager.Publish(new SelectToolSkinEvent(toolSkinData.id, owned: true, change: true));
    }

    /// <summary>Shows the held tool alone and drops the holder, from where the tool rises into view.</summary>
    public void UpdateSelectedToolNameAndModel()
    {
        foreach (var (toolId, tool) in tools)
        {
            if (tool.Exists())
                tool.Owner.Active = toolId == selectedToolId;
        }

        toolsParent.Position -= Vector3.Up * TAKE_DROP;
        if (tools.GetValueOrDefault(selectedToolId).IfExists() is { } held)
            selectedTool = held;
    }

    /// <summary>
    /// Switches the held tool, unless it refuses to be put away. An id that names no tool of this house, such as the hammer where
    /// nothing may be knocked down, is ignored, so that the held tool stays in view and in use.
    /// </summary>
    public void SetActiveTool(string toolId)
    {
        if (toolId == selectedToolId && selectedTool.Exists())
        {
            HouseScreen.instance?.toolsPanel.Close();
            return;
        }
        if (!tools.GetValueOrDefault(toolId).Exists())
            return;
        if (selectedTool.IfExists() is { } held && !PutAway(held))
            return;

        selectedToolId = toolId;
        UpdateSelectedToolNameAndModel();
        selectedTool.IfExists()?.ResetTool();
        EventManager.Publish(new SelectToolEvent(selectedToolId));
    }

    /// <summary>Steps to the next or the previous tool in catalogue order, round at both ends, past tools that this house lacks.</summary>
    public void SwitchActiveTool(float direction)
    {
        var index = toolsIndexed.IndexOf(selectedToolId);
        if (direction == 0 || index < 0)
            return;

        var step = Math.Sign(direction);
        for (var tried = 1; tried < toolsIndexed.Length; tried++)
        {
            var next = toolsIndexed[(index + step * tried + toolsIndexed.Length) % toolsIndexed.Length];
            if (tools.GetValueOrDefault(next).Exists())
            {
                SetActiveTool(next);
                return;
            }
        }
    }

    /// <summary>Takes the hands and, a frame later, the ladder into them, fetching one if the house has none.</summary>
    public void PickUpLadder()
    {
        SetActiveTool(Tool.HANDS);
        Run(HandOverLadder());
    }

    IEnumerator<Wait> HandOverLadder()
    {
        var existed = Ladder.instance is not null;
        yield return Wait.Frame;
        if (Ladder.instance is null)
            Ladder.SpawnLadder();
        if (Ladder.instance?.Owner.Get<Furniture>() is not { } furniture)
            yield break;

        if (existed && MainCamera.GetOCSolver() is { } solver)
            solver.RemoveFurniture(furniture);
        if (furniture.Owner.GetInChildren<Renderer>() is { } renderer)
            renderer.ForcedOff = false;
        GetTool<ToolHands>()?.SnapFurniture(furniture, isFromShop: true, Ladder.PRODUCT, swapObject: null);
    }

    // A tool that refuses stays held; one that agrees takes its texts off the screen.
    static bool PutAway(ToolBase tool)
    {
        if (!tool.ResetTool())
            return false;

        tool.UpdateGUI();
        return true;
    }

    void Register(string toolId, ToolBase tool) => toolsById[toolId] = tool;
}
