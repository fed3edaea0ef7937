using static FreshCoat.Game.Tests.Openings;

namespace FreshCoat.Game.Tests;

/// <summary>What the occlusion solver takes from the templates of doors and windows, checked over every one of them.</summary>
public class OpeningTemplateTests
{
    const float GRID = -0.09f, OUTSIDE = 0.245f;

    [Fact]
    public void LeavesAndPanesAreThinBoxesAndOuterOnesReachOutsideTheGridLine() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        var names = Catalogue.Records.Keys.Where(name => Template(name) is var template
            && (template.Has<DoorBounding>() || Window.HasWindowTag(template))).ToList();
        Assert.Contains("garage_door_triple_01_a", names);
        Assert.Contains("balcony_double_02_a", names);

        foreach (var name in names)
        {
            var opening = PrefabLookup.Instantiate(Template(name), Vector3.Zero, Quaternion.Identity);
            var reach = opening.CalculateHierarchyBound();
            if (Window.HasWindowTag(opening))
            {
                var panes = opening.Children.Where(child => child.Has<Window>()).ToList();
                Assert.NotEmpty(panes);
                Assert.All(panes, pane => AssertThinBox(name, pane));
                Assert.True(reach.Min.Z < -OUTSIDE, $"{name} reaches only {reach.Min.Z} outside");
                continue;
            }

            var bounding = opening.Require<DoorBounding>();
            if (bounding.isFrame)
                continue;

            foreach (var leaf in opening.GetAllInChildren<Door>())
            {
                AssertThinBox(name, leaf.Owner);
                Assert.True(leaf.Owner.Require<BoxCollider>().Size.X < 1.1f, $"a leaf of {name} is too wide");
            }
            if (bounding.doorType is Door.Type.Exterior or Door.Type.DoubleExterior)
                Assert.True(reach.Min.Z < GRID - OUTSIDE, $"{name} reaches only {reach.Min.Z} outside");
            else
                Assert.True(reach.Min.Z < GRID && reach.Max.Z > GRID, $"{name} does not straddle its wall");
        }
    });

    static void AssertThinBox(string name, SceneObject part)
    {
        Assert.True(part.Parent!.LocalScale == Vector3.One, $"{name}: {part.Name} hangs under a scaled parent");
        var box = part.Get<BoxCollider>();
        Assert.True(box is not null, $"{name}: {part.Name} has no box");
        Assert.True(box.Size.Z < 0.1f, $"{name}: {part.Name} is {box.Size.Z} thick");
    }
}
