namespace FreshCoat.Game;

// TODO: the furniture to set in place, sell, replace, add or mount.
public sealed class FurnishTaskData : OrderTaskData
{
    public enum Action { SetItems, Remove, Replace, Add, Mount }
}
