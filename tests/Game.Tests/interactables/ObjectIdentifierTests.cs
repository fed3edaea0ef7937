/*
 * Exercises the link between identifier strings and scene objects: a single holder for each
 * string, handover to a replacement, drawing a fresh identifier, and removal. The test runs these
 * as one sequence on three objects in one scene, so each step relies on the state left by the step
 * before.
 */
namespace FreshCoat.Game.Tests;

public class ObjectIdentifierTests
{
    static SceneObject Thing(string name) => Stage.ActiveScene.Add(new SceneObject(name));

    [Fact]
    public void AnIdentifierBelongsToOneObjectAndMovesToItsReplacement() => Fresh.Run(() =>
    {
        Stage.ActiveScene = Stage.CreateScene("Yard");
        var (first, second, replacement) = (Thing("first"), Thing("second"), Thing("replacement"));
        ObjectIdentifier.AssignIdentifierManually(first, "w1");
        // "w1" is already held by first, so second is refused and ends up without an identifier
        // component.
        ObjectIdentifier.AssignIdentifierManually(second, "w1");
        ObjectIdentifier.AssignIdentifierManually(replacement, "own");
        Play.Frames();
        Assert.Equal((first, (ObjectIdentifier?)null), (ObjectIdentifier.GetObject("w1"), ObjectIdentifier.Of(second)));

        ObjectIdentifier.Move(first, replacement);
        Assert.Same(replacement, ObjectIdentifier.GetObject("w1"));
        Assert.Null(ObjectIdentifier.GetObject("own"));
        Play.Frames();
        Assert.Equal((replacement, "w1", (ObjectIdentifier?)null), (ObjectIdentifier.GetObject("w1"), ObjectIdentifier.Of(replacement)?.identifier, ObjectIdentifier.Of(first)));

        var drawn = ObjectIdentifier.GetIdentifier(second, OrderIdentifier.Kind.Open);
        // The drawn identifier is kept: asking again with Fixture returns the same string, whose
        // kind stays Open.
        Assert.Equal((OrderIdentifier.Kind.Open, second, drawn),
            (OrderIdentifier.Parse(drawn).kind, ObjectIdentifier.GetObject(drawn), ObjectIdentifier.GetIdentifier(second, OrderIdentifier.Kind.Fixture)));

        ObjectIdentifier.RemoveIdentifier(replacement);
        // The move already stripped first, so this removal must cope with an object that has none.
        ObjectIdentifier.RemoveIdentifier(first);
        Play.Frames();
        Assert.Equal(((SceneObject?)null, (ObjectIdentifier?)null), (ObjectIdentifier.GetObject("w1"), ObjectIdentifier.Of(replacement)));
    });
}
