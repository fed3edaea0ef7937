namespace FreshCoat.Game;

/// <summary>The ids by which saves, the shop and the interface name the tools.</summary>
public static class Tool
{
    public const string HANDS = "t1";
    public const string SCANNER = "t2";
    public const string MOP = "t3";
    public const string ROLLER = "t4";
    public const string TILE_TROWEL = "t5";
    public const string PLASTERING_TROWEL = "t6";
    public const string VACUUM_CLEANER = "t7";
    public const string HAMMER_OF_DESTRUCTION = "t8";
    public const string WALL_BUILDER = "t9";
    public const string SPRAY_BOTTLE = "t10";

    /// <summary>Can be picked up, but is not in the catalogue.</summary>
    public const string LADDER = "ld";
}
