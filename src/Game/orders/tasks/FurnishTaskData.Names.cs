/*
 * Builds the task's texts from two index searches over its parallel lists. FirstOpenRun finds the
 * first entry that still waits, and RaycastTargetIndex finds the entry whose slot or old piece the
 * player aims at; the getters turn that index into a name, and the descriptions choose between
 * them by action. Nothing here changes the task. Open entries are looked up in the house at each
 * call, while finished ones come from progressFurniture, which is only as fresh as the last
 * CalculateProgress.
 */
using System.Globalization;

namespace FreshCoat.Game;

// What the task panel and the shop say about the products of the task. A list argument only bounds the walk over the indices.
public sealed partial class FurnishTaskData
{
    /// <summary>The product that the aimed-at slot or piece calls for; null when the player aims at none of them.</summary>
    public string? GetRaycastTargetFurnitureName(List<FurnitureIdentifier> list) =>
        RaycastTargetIndex(list) is { } index ? ProductName(furnitureToAdd[index].prefabName) : null;

    public string? GetRaycastTargetFurniturePrefabName(List<FurnitureIdentifier> list) =>
        RaycastTargetIndex(list) is { } index ? furnitureToAdd[index].prefabName : null;

    /// <summary>
    /// The length test turns away an empty name as well as null, so either falls back to the first
    /// open product.
    /// </summary>
    public string GetRaycastTargetOrFirstNotCompletedFurnitureName(List<FurnitureIdentifier> list) =>
        GetRaycastTargetFurnitureName(list) is { Length: > 0 } aimed ? aimed : GetFirstNotCompletedFurnitureName(list);

    /// <summary>The first product still to do, with the number of those of its line that follow it.</summary>
    public string GetFirstNotCompletedFurnitureName(List<FurnitureIdentifier> list)
    {
        if (FirstOpenRun(list.Count) is not var (first, count))
            return "";
        // A single piece gets no number, while three open entries of one line give the name and
        // "(3)". The name is that of the first entry's own variant.
        return ProductName(furnitureToAdd[first].prefabName) + (count >= 2 ? $" ({count.ToString(CultureInfo.InvariantCulture)})" : "");
    }

    /// <summary>
    /// Walks the whole list, and gives 0 for an action other than Add or when nothing is open.
    /// </summary>
    public int GetFirstNotCompletedFurnitureObjectCount() =>
        action == Action.Add && FirstOpenRun(furnitureToAdd.Count) is var (_, count) ? count : 0;

    public string? GetFirstNonCompleteFurnitureToAddPrefabName()
    {
        for (var i = 0; i < furnitureToAdd.Count; i++)
        {
            if (IsOpen(i))
                return furnitureToAdd[i].prefabName;
        }
        return null;
    }

    /// <summary>One item for each product line, in the order of its first entry, with the size of the group.</summary>
    public static string FurnitureListToString(List<FurnitureIdentifier> list)
    {
        // OfType drops entries whose product lookup gives null. Grouping gathers a line from the
        // whole list, so A, B, A reads "A (2), B", where FirstOpenRun would stop at B.
        var groups = list
            .Select(entry => catalogue.GetFurnitureData(entry.prefabName))
            .OfType<FurnitureData>()
            .GroupBy(product => product.mainVariantName)
            .Select(group => ProductName(group.Key) + (group.Count() >= 2 ? $" ({group.Count().ToString(CultureInfo.InvariantCulture)})" : ""));
        return string.Join(", ", groups);
    }

    public override string GetShortDescription(bool includeRoomName) => RoomPrefix(includeRoomName) + ActionText(full: false);

    public override string GetDescription(bool includeRoomName) => RoomPrefix(includeRoomName) + ActionText(full: true);

    public override string GetProgressDescription()
    {
        // The last entry is the one most recently found done for the first time; null until there
        // is one.
        var last = progressFurniture.Count > 0 ? ProductName(progressFurniture[^1].prefabName) : null;
        var text = action switch
        {
            Action.SetItems => LocalizationUtils.GetTranslation("Set highlighted items"),
            Action.Remove => LocalizationUtils.GetTranslation("Sell highlighted items"),
            Action.Replace => LocalizationUtils.GetTranslation("Replace with x").Replace("{x}", last ?? ""),
            Action.Add => LocalizationUtils.GetTranslation("Buy") + (last is null ? "" : ": " + last),
            Action.Mount => LocalizationUtils.GetTranslation("Mount") + (last is null ? "" : ": " + last),
            _ => "",
        };
        return RoomPrefix(includeRoomName: true, formatted: false) + text;
    }

    /// <summary>
    /// The full text lists finished products too; the short one names a single product, for Mount
    /// the aimed-at one first.
    /// </summary>
    string ActionText(bool full)
    {
        switch (action)
        {
            case Action.SetItems:
                return LocalizationUtils.GetTranslation("Set highlighted items");
            case Action.Remove:
                return LocalizationUtils.GetTranslation("Sell highlighted items");
            case Action.Replace:
                return GetRaycastTargetFurnitureName(furnitureToRemove) is { Length: > 0 } aimed
                    ? LocalizationUtils.GetTranslation("Replace with x").Replace("{x}", StringUtils.FormatUsingOpenSansFont(aimed))
                    : LocalizationUtils.GetTranslation("Replace highlighted items");
            case Action.Add:
                var toBuy = full ? FurnitureListToString(furnitureToAdd) : GetFirstNotCompletedFurnitureName(furnitureToAdd);
                return LocalizationUtils.GetTranslation("Buy") + ": " + StringUtils.FormatUsingOpenSansFont(toBuy);
            case Action.Mount:
                var toMount = full ? FurnitureListToString(furnitureToAdd) : GetRaycastTargetOrFirstNotCompletedFurnitureName(furnitureToAdd);
                return LocalizationUtils.GetTranslation("Mount") + ": " + StringUtils.FormatUsingOpenSansFont(toMount);
            default:
                return "";
        }
    }

    /// <summary>The first open index, and how many open ones of its product line follow before another line's.</summary>
    (int First, int Count)? FirstOpenRun(int length)
    {
        length = Math.Min(length, furnitureToAdd.Count);
        // The cast to int? makes an empty search give null; a plain int would give 0, which is a
        // valid index.
        var first = Enumerable.Range(0, length).Where(IsOpen).Cast<int?>().FirstOrDefault();
        if (first is not { } start)
            return null;

        var count = 0;
        for (var i = start; i < length; i++)
        {
            // A finished entry is passed over without ending the run; only an open one of another
            // line ends it. With A open, A done, A open, B open, A open, the result is (0, 2).
            if (!IsOpen(i))
                continue;
            if (!catalogue.IsMainVariantEqual(furnitureToAdd[i].prefabName, furnitureToAdd[start].prefabName))
                break;
            count++;
        }
        return (start, count);
    }

    int? RaycastTargetIndex(List<FurnitureIdentifier> list)
    {
        // Without this check a null target would equal the null that an unresolved identifier
        // gives, and match a piece that is gone.
        if (!lastRaycastTargetObject.Exists())
            return null;

        // Callers index furnitureToAdd with the result, so the walk must stay within it even when
        // the list passed is longer.
        var length = Math.Min(list.Count, furnitureToAdd.Count);
        for (var i = 0; i < length; i++)
        {
            // Slot or old piece and product share an index. A product already found done no longer
            // answers for its slot. Add has nothing to aim at, so its texts use the first open
            // product.
            var aimedAt = action switch
            {
                Action.Mount => i < mountingSlots.Count && ObjectIdentifier.GetObject(mountingSlots[i].objectIdentifier) == lastRaycastTargetObject
                    && !progressFurniture.Contains(furnitureToAdd[i]),
                Action.Replace => i < furnitureToRemove.Count && ObjectIdentifier.GetObject(furnitureToRemove[i].objectIdentifier) == lastRaycastTargetObject,
                _ => false,
            };
            if (aimedAt)
                return i;
        }
        return null;
    }
}
