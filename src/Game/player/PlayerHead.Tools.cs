namespace FreshCoat.Game;

// The ten tools: made from the profile's skins, one of them held and shown, switched on request.
public sealed partial class PlayerHead
{
    /// <summary>A newly taken tool starts this far below its place and rises into view.</summary>
    const float TAKE_DROP = 1;

    /// <summary>The tools in catalogue order.</summary>
    public string[] toolsIndexed { get; } =
    [
        Tool.HANDS, Tool.SCANNER, Tool.MOP, Tool.ROLLER, Tool.TILE_TROWEL, Tool.PLASTERING_TROWEL, Tool.VACUUM_CLEANER,
        Tool.HAMMER_OF_DESTRUCTION, Tool.WALL_BUILDER, Tool.SPRAY_BOTTLE,
    ];

    /// <summary>The tools that exist, by id.</summary>
    [field: NotCopied]
    public Dictionary<string, ToolBase> tools { get; } = new(10);

    /// <summary>The held tool; none until one exists.</summary>
    [field: NotCopied]
    public ToolBase? selectedTool { get; private set; }

    public string selectedToolId { get; private set; } = Tool.HANDS;

    /// <summary>The tool to go back to after a purchase.</summary>
    public string revertToolId { get; set; } = Tool.HANDS;

    [field: NotCopied] public ToolHands? toolHands { get; private set; }
    [field: NotCopied] public ToolScanner? toolScanner { get; private set; }
    [field: NotCopied] public ToolMop? toolMop { get; private set; }
    [field: NotCopied] public ToolRoller? toolRoller { get; private set; }
    [field: NotCopied] public ToolTileTrowel? toolTileTrowel { get; private set; }
    [field: NotCopied] public ToolPlasteringTrowel? toolPlasteringTrowel { get; private set; }
    [field: NotCopied] public ToolVacuumCleaner? toolVacuumCleaner { get; private set; }
    [field: NotCopied] public ToolHammerOfDestruction? toolHammerOfDestruction { get; private set; }
    [field: NotCopied] public ToolWallBuilder? toolWallBuilder { get; private set; }
    [field: NotCopied] public ToolSprayBottle? toolSprayBottle { get; private set; }

    // The hammer and the brick trowel stay at home in a house that may not be rebuilt.
    void CreateTools(PlayerProfile profile)
    {
        var house = profile.ownedHouses.GetValueOrDefault(GameManager.houseToLoad);
        foreach (var (toolId, record) in profile.tools)
        {
            if (toolId is Tool.WALL_BUILDER or Tool.HAMMER_OF_DESTRUCTION && house is { canBuildAndDemolish: 0 })
                continue;
            if (GameManager.toolHandler?.availableSkinsById.GetValueOrDefault(record.skinId) is { } skin)
                AddOrReplaceTool(skin);
        }
    }

    /// <summary>
    /// Makes the skin's model and puts it in place of its tool's old one, which is put away first. A held tool that refuses to be put
    /// away keeps its model.
    /// </summary>
    public void AddOrReplaceTool(ToolSkinData toolSkinData)
    {
        // TODO: make the skin's model, in place of the one that its tool has.
    }

    /// <summary>Shows the held tool alone and drops the holder, from where the tool rises into view.</summary>
    public void UpdateSelectedToolNameAndModel()
    {
        foreach (var (toolId, tool) in tools)
            tool.Owner.Active = toolId == selectedToolId;

        toolsParent.Position -= Vector3.Up * TAKE_DROP;
        if (tools.TryGetValue(selectedToolId, out var held))
            selectedTool = held;
    }

    /// <summary>Switches the held tool. An id that names no tool of this house is ignored.</summary>
    public void SetActiveTool(string toolId)
    {
        // TODO: put the held tool away and take the other.
    }

    /// <summary>Steps to the next or the previous tool in catalogue order, round at both ends.</summary>
    public void SwitchActiveTool(float direction)
    {
        // TODO: step through the tools.
    }

    /// <summary>Takes the hands and, a frame later, the ladder into them, fetching one if the house has none.</summary>
    public void PickUpLadder()
    {
        // TODO: hand the ladder to the hands tool.
    }
}
