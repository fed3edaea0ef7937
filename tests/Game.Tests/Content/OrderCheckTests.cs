/*
 * Assembles a one-room house from plan text and compares what OrderCheck.FaultsOf says about
 * hand-made tasks with the expected messages, in full and in order. The content is published and
 * the asset handler initialised before the house is assembled and the checks run, because the
 * faults depend both on the products known and on the objects standing in the house. A table
 * covers furnishing, covering and demolishing; the last part takes its wall faces from the plan's
 * own cover task.
 */
using FreshCoat.Dev;
using Item = FreshCoat.Game.FurnishTaskData.FurnitureIdentifier;

namespace FreshCoat.Game.Tests;

public class OrderCheckTests
{
    /// <summary>
    /// The cases lean on two things here: the chair that answers to c001, and the cover task, whose
    /// faces TaskFaces.Cover(0, index) names again further down.
    /// </summary>
    const string Room = """
        house t203
        start 1.5 0.5 0
        room L Living walls paint_linen
        storey
        |LLL
        |LLL
        put chair_spindle 1.5 1 0 id c001
        order client 1 pays 100 1
        task cover paint_linen walls in L
        """;

    [Fact]
    public void ATaskWhoseObjectsOrProductsAreMissingIsFound() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        GameManager.assetBundleHandler.Init();
        HouseWorkshop.Assemble(HousePlan.Read(Room));

        (OrderTaskData Task, string[] Faults)[] cases =
        [
            (new FurnishTaskData { action = FurnishTaskData.Action.SetItems, furnitureToRemove = [new("chair_spindle", "c001")] }, []),
            (new FurnishTaskData { action = FurnishTaskData.Action.Remove, furnitureToRemove = [new("chair_spindle", "c002")] },
                ["Nothing answers to \"c002\".", "\"c002\" is to be sold, but an identifier of its length cannot be."]),
            (new FurnishTaskData
            {
                action = FurnishTaskData.Action.Add,
                furnitureToAdd = [new("sofa_nowhere", "a001"), new("trash_bag", "a002"), new("chair_spindle", "c001"), new("chair_spindle", "a03")],
            },
            [
                "It asks the player to add \"sofa_nowhere\", which is no product.",
                "It asks the player to add \"trash_bag\", which the shop does not sell.",
                "\"c001\" is in the house before the player has put it there.",
                "\"a03\" names a new item, which takes an identifier of 4 characters.",
            ]),
            (new FurnishTaskData
            {
                action = FurnishTaskData.Action.Mount, mountingSlots = [new("radiator_brackets", "r01")], furnitureToAdd = [new("radiator_panel", "mr01")],
            },
            ["There is no slot \"r01\" to mount on."]),
            (new FurnishTaskData { action = FurnishTaskData.Action.Replace, furnitureToRemove = [new("chair_spindle", "c001")] },
                ["It replaces 1 items with 0 products.", "The Replace task names nothing."]),
            (new CoverWallsTaskData { prefabName = "paint_nowhere", walls = ["cv01"] },
                ["It asks the player to cover with \"paint_nowhere\", which is no product.", "No wall face answers to \"cv01\"."]),
            (new DemolishTaskData(), ["It has no wall to knock down."]),
        ];
        // Order and count matter, and an empty list stands for a task without faults. Length cuts
        // both ways: a03 is too short for a new item, while the four characters of c002 rule it
        // out for a sale.
        foreach (var (task, faults) in cases)
            Assert.Equal(faults, OrderCheck.FaultsOf(task));

        // The plan's cover task names the room's walls, which wear its paint from the start.
        var faces = Enumerable.Range(0, TaskFaces.MostFaces).Select(index => TaskFaces.Cover(0, index)).Where(face => ObjectIdentifier.GetObject(face) is not null).ToList();
        // An empty list would leave the two checks below with no face to test.
        Assert.NotEmpty(faces);
        Assert.Equal(faces.Select(face => $"The face \"{face}\" wears \"paint_linen\" already."),
            OrderCheck.FaultsOf(new CoverWallsTaskData { prefabName = "paint_linen", walls = faces }));
        // The same faces with a different paint give no fault, so the complaint above comes from
        // the paint they wear.
        Assert.Empty(OrderCheck.FaultsOf(new CoverWallsTaskData { prefabName = "paint_sage", walls = faces }));
    });
}
